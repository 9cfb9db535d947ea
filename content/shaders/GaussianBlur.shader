#shader Zelk/Gaussian Blur
#blend replace

// The step from one sample to the next, in texels.
uniform vec4 _offsets;

const int REACH = 3;
const float WEIGHTS[REACH + 1] = float[](0.30, 0.22, 0.10, 0.03);

vec4 shade()
{
    vec4 sum = vec4(0.0);
    for (int i = -REACH; i <= REACH; i++)
        sum += texel(uv + _offsets.xy * texelSize * float(i)) * WEIGHTS[abs(i)];
    return sum;
}
