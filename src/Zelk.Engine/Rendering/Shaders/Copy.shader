#shader Zelk/Copy
#blend replace

vec4 shade() { return texel(uv); }
