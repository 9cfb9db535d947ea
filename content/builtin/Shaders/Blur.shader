#shader Zelk/Blur
#blend replace

// The distance between neighbouring samples, in texels.
uniform float _BlurSize;

vec4 blur(vec2 direction)
{
    vec2 apart = direction * texelSize * _BlurSize;
    return texel(uv) * 0.4026
        + (texel(uv + apart) + texel(uv - apart)) * 0.2442
        + (texel(uv + apart * 2.0) + texel(uv - apart * 2.0)) * 0.0545;
}

#pass horizontal
vec4 shade() { return blur(vec2(1.0, 0.0)); }

#pass vertical
vec4 shade() { return blur(vec2(0.0, 1.0)); }
