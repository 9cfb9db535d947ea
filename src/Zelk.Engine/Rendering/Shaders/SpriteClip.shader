#shader Zelk/Sprite_Clip

uniform vec4 _Area;

vec4 shade() { return texel(uv) * tint * inside(world.xy, _Area); }
