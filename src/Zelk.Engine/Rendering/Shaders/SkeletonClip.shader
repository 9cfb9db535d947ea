#shader Zelk/Skeleton Clip

uniform vec4 _ClipRange;

vec4 shade() { return texel(uv) * tint * inside(viewportPoint() * 2.0 - 1.0, _ClipRange); }
