#shader Zelk/Particles Additive
#blend add

vec4 shade() { return texel(uv) * tint; }
