#version 330

layout(location = 0) in vec3 cornerPosition;
layout(location = 1) in vec2 cornerUv;
layout(location = 2) in vec4 cornerColor;
layout(location = 3) in float cornerGlow;

uniform mat4 worldToClip;

out vec2 uv;
out vec4 tint;
out vec3 world;

void main()
{
    uv = cornerUv;
    tint = vec4(cornerColor.rgb * cornerColor.a, cornerColor.a * (1.0 - cornerGlow));
    world = cornerPosition;
    gl_Position = vec4(cornerPosition, 1.0) * worldToClip;
}
