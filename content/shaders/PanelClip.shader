#shader Zelk/Particles Additive Panel Clip
#blend add

// The panel's size and lower left corner in fractions of the screen, and its size in widths of its soft edge.
uniform float _PanelSizeX;
uniform float _PanelSizeY;
uniform vec4 _PanelOffsetAndSharpness;

vec4 shade()
{
    vec2 point = (viewportPoint() - _PanelOffsetAndSharpness.xy) / vec2(_PanelSizeX, _PanelSizeY);
    vec2 within = clamp(min(point, 1.0 - point) * _PanelOffsetAndSharpness.zw, 0.0, 1.0);
    return texel(uv) * tint * min(within.x, within.y);
}
