#shader Zelk/Sprite

vec4 shade() { return texel(uv) * tint; }
