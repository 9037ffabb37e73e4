// Lets an opaque surface be seen through by leaving out a regular pattern of its pixels, which needs no sorting.
uniform float _ClipVisible = 1.0;
uniform mat4 _StippleThreshold;

void stipple()
{
    // Raised to the sixth power: at 0.7 an eighth of the pixels is left, enough to tell a wall and little enough to see past it.
    float squared = _ClipVisible * _ClipVisible;
    ivec2 cell = ivec2(gl_FragCoord.xy) & 3;
    if (squared * squared * squared + 0.02 < _StippleThreshold[cell.x][cell.y]) discard;
}
