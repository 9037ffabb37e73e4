/*
 * Fills a GlobalComponent with the scene objects under "Global" and then switches them for its
 * callers. FindSceneObjects runs from the component's Awake and has to come first, because the
 * camera and blur methods use the references and the start position it stores. Both the
 * render-texture placement and the reset of the show camera go through SetShowCamActive.
 * InitMaskWord fills the list that CheckTextIsContainMaskWord goes through word by word.
 */
using Kelvo.RendererFeatures;
using Parvane.Engine.Rendering;

namespace Parvane.Loader;

/// <summary>The switches that the game code has on the global scene objects.</summary>
public static class GlobalComponentSystem
{
    public const string MaskWordResource = "ShieldConfig/shield";

    extension(GlobalComponent self)
    {
        public void SetCamObjActive(bool isActive) => self.cameraObj.Active = isActive;

        public void SetMainCamActive(bool isActive) => self.mainCamera.Owner.Active = isActive;

        public void SetAppInitPanelActive(bool isActive) => self.AppInitPanel.Active = isActive;

        /// <summary>Hiding it also puts it back where it started.</summary>
        public void SetShowCamActive(bool isActive)
        {
            // Showing leaves the position alone, so a place set beforehand survives.
            if (!isActive)
                self.showCamera.Transform.Position = self.showCameraPos;
            self.showCamera.Owner.Active = isActive;
        }

        /// <param name="posY">Metres above where it started.</param>
        public void SetShowCamPos(float posY) => self.showCamera.Transform.Position = self.showCameraPos + Vector3.Up * posY;

        /// <param name="newEular">In degrees.</param>
        public void SetShowCamPos(RenderTexture? renderTexture, Vector3 newPos, Vector3 newEular)
        {
            Camera camera = self.showCamera;
            (camera.Transform.Position, camera.Transform.Euler, camera.Target) = (newPos, newEular, renderTexture);
            self.SetShowCamActive(true);
        }

        public void ResetShowCam()
        {
            // Hiding restores only the position, so the rotation is cleared here, to identity and
            // not to the starting rotation.
            self.showCamera.Transform.Rotation = Quaternion.Identity;
            self.SetShowCamActive(false);
            self.showCamera.Depth = 0;
        }

        /// <summary>Counted: the blur stays on until every caller that switched it on has switched it off.</summary>
        public void SetBlurBackground(bool isActive)
        {
            // Calls made without a volume or settings return before the count changes.
            if (!self.uiVolume.Exists() || self.uiBlurSetting is null)
                return;

            // Two callers switching it on give 2; the first release leaves 1 and the blur stays,
            // the second gives 0 and ends it.
            self.showBlurNum += isActive ? 1 : -1;
            self.uiBlurSetting.active = self.showBlurNum > 0;
        }

        public void SetEnableShader(bool fakeGI_)
        {
            EngineLog.Info($"設置shader的光照:{fakeGI_}");
            if (fakeGI_)
                Shader.GlobalKeywords.Add(GlobalComponent.SHADER_KEYWORD_FAKE_GI);
            else
                Shader.GlobalKeywords.Remove(GlobalComponent.SHADER_KEYWORD_FAKE_GI);
        }

        /// <summary>Loads the blocked words, or loads them again.</summary>
        public Task InitMaskWord()
        {
            // A missing resource yields a failed task, not a throw, and leaves the words already
            // loaded in place.
            if (BuiltInResources.Load<TextAsset>(MaskWordResource) is not { } list)
                return Task.FromException(new FileNotFoundException($"The built-in resource \"{MaskWordResource}\" is missing."));

            string[] pieces = list.Text.Split('\n');
            EngineLog.Info($"初始化屏蔽字库:{pieces.Length}");
            self.maskWordList.Clear();
            // Splitting again at '\r' strips Windows line ends and drops blank lines: "a\r\n\r\nb"
            // gives "a" and "b". An empty word must not get in, since string.Replace throws on an
            // empty search text.
            self.maskWordList.AddRange(pieces.SelectMany(piece => piece.Split('\r', StringSplitOptions.RemoveEmptyEntries)));
            return Task.CompletedTask;
        }

        /// <summary>The text without its blanks, which could otherwise hide a word, and with "***" for each blocked word.</summary>
        public string CheckTextIsContainMaskWord(string? text) =>
            self.maskWordList.Aggregate((text ?? "").Replace(" ", ""), (filtered, word) => filtered.Replace(word, "***"));

        internal void FindSceneObjects()
        {
            SceneObject global = Stage.Find("/Global") ?? throw new InvalidOperationException("There is no root object \"Global\".");
            SceneObject Child(string path) => global.Find(path) ?? throw new InvalidOperationException($"\"Global\" has no \"{path}\".");

            (self.Global, self.Unit, self.UI) = (global.Transform, Child("Unit").Transform, Child("UI").Transform);
            self.AppInitPanel = Child("UI/Hidden/AppInitFinish");
            self.uiCamera = Child("UICamera").Require<Camera>();
            self.mainCamera = Child("Camera/MainCamera").Require<Camera>();
            self.showCamera = Child("Camera/ShowCamera").Require<Camera>();
            self.cameraObj = Child("Camera");
            self.nativeManager = Child(NativeManager.ObjectName).Require<NativeManager>();
            self.GlobalConfig = GlobalConfig.Load();
            self.initScripts = global.Require<Init>();
            // Taken before any caller can move the camera through this component, as later
            // placements and hiding rely on it.
            self.showCameraPos = self.showCamera.Transform.Position;
            // The object is required but its Volume is not; without one the blur calls do nothing.
            self.uiVolume = Child("GlobalVolume").Get<Volume>();
            self.uiBlurSetting = FindBlurSettings(self.uiVolume);
            // Starts the blur off, in step with a count of zero.
            self.uiBlurSetting?.active = false;
            // The load finishes synchronously, so a successful one has filled the list by the time
            // this returns.
            self.InitMaskWord().Detach();
        }
    }

    private static BlurSettings? FindBlurSettings(Volume? volume)
    {
        if (volume is null)
        {
            Log.Error("不存在Volume 组件");
            return null;
        }

        // A volume without a profile gets an empty one, so there is somewhere to add the settings.
        volume.Profile ??= new VolumeProfile();
        if (volume.Profile.Get<BlurSettings>() is { } authored)
            return authored;

        Log.Warning("Volume 组件  不存在  BlurSettings");
        var added = new BlurSettings { Overriding = true };
        volume.Profile.Settings.Add(added);
        return added;
    }
}
