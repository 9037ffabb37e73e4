# Shared by ./run, ./test and ./bench. Source it with $root set to the repository.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# What the game needs from a Debian system: OpenGL, the X client libraries, and fonts for Latin and Chinese.
game_packages=(libgl1 libegl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1 libxtst6
  libfontconfig1 fonts-quicksand fonts-wqy-microhei)

# What drives it in a real window, and a stock web server for the CDN's folder that is not our own code.
test_packages=(xvfb xdotool nginx)

command -v dotnet >/dev/null || { echo "Parvane needs the .NET 10 SDK, and 'dotnet' is not on the PATH." >&2; exit 2; }

# Installs those of the given Debian packages that are missing, or says how to.
need_packages() {
  command -v dpkg-query >/dev/null || return 0
  local installed missing=() as_root=() package
  installed=$(dpkg-query -W -f='${db:Status-Status} ${Package}\n' "$@" 2>/dev/null || true)
  for package in "$@"; do
    grep -qxF "installed $package" <<<"$installed" || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  [ "$(id -u)" = 0 ] || as_root=(sudo -n)
  if "${as_root[@]}" true 2>/dev/null; then
    echo "Installing ${missing[*]}" >&2
    "${as_root[@]}" apt-get update -qq || true
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null && return 0
  fi
  echo "Some system packages are missing. Run: sudo apt-get install ${missing[*]}" >&2
  exit 2
}

# Checks the models below the given folders with the format's reference validator, which runs on Node.js and comes
# from npm. It is installed into artifacts once, and again whenever its lock file changes.
validate_models() {
  { command -v node && command -v npm; } >/dev/null || need_packages nodejs npm
  local tool="$root/artifacts/validator" source="$root/scripts/validator"
  if [ ! -d "$tool/node_modules" ] || ! cmp -s "$source/package-lock.json" "$tool/package-lock.json"; then
    mkdir -p "$tool"
    cp "$source/package.json" "$source/package-lock.json" "$tool/"
    (cd "$tool" && npm ci --no-audit --no-fund --loglevel=error >/dev/null) || { echo "The model validator cannot be installed." >&2; return 2; }
  fi
  cp "$source/validate.mjs" "$tool/"
  node "$tool/validate.mjs" "$@"
}

# Builds a project or the solution in Release, saying nothing unless it fails.
build() {
  local output
  output=$(dotnet build "$1" -c Release -v quiet 2>&1) || { echo "$output" >&2; exit 2; }
}

# As build, but skipped when no source has changed since, which saves asking the build tool.
build_if_stale() {
  local stamp="$root/artifacts/$(basename "$1").built"
  if [ -f "$stamp" ] && [ -z "$(find "$root/src" "$root"/Directory.* -newer "$stamp" -print -quit)" ]; then
    return 0
  fi
  echo "Building Parvane..." >&2
  mkdir -p "$root/artifacts"
  touch "$stamp.new"
  build "$1"
  mv "$stamp.new" "$stamp"
}
