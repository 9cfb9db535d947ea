#shader Zelk/Particles Additive Area Clip
#blend add

uniform vec4 _Area;

vec4 shade() { return texel(uv) * tint * inside(world.xy, _Area); }
