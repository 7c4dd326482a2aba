namespace HotelGame.Desktop.Render;

/// <summary>
/// The edge filter's two passes. Both read the same five pixels (the middle and its diagonal neighbours) and call
/// the middle flat when their brightness hardly varies. The marking pass copies every pixel and writes its depth:
/// 0 where flat, 1 on an edge. The smoothing pass then runs only where the depth test lets it through, on edges;
/// it checks flatness again, so drawn over everything (no depth buffer, say) it still gives the same picture.
/// Brightness is the green channel, which carries most of it: software GL then unpacks one channel of each
/// neighbour instead of three and skips the weighting, a tenth of the whole frame's shading at 1920 x 1080.
/// </summary>
public static class EdgeFilterShaders
{
    // The picture is the window's size, so whole pixels are read without filtering; only edges blend.
    private const string Neighbourhood = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        ivec2 at;
        vec4 middle;
        float lumaM, nw, ne, sw, se, lumaMin, lumaMax;
        bool ReadFlat()
        {
            at = ivec2(gl_FragCoord.xy);
            middle = texelFetch(texture0, at, 0);
            lumaM = middle.g;
            nw = texelFetch(texture0, at + ivec2(-1, -1), 0).g;
            ne = texelFetch(texture0, at + ivec2(1, -1), 0).g;
            sw = texelFetch(texture0, at + ivec2(-1, 1), 0).g;
            se = texelFetch(texture0, at + ivec2(1, 1), 0).g;
            lumaMin = min(lumaM, min(min(nw, ne), min(sw, se)));
            lumaMax = max(lumaM, max(max(nw, ne), max(sw, se)));
            return lumaMax - lumaMin < max(0.04, lumaMax * 0.125);
        }
        """;

    public const string Mark = Neighbourhood + "\n" + """
        void main()
        {
            gl_FragDepth = ReadFlat() ? 0.0 : 1.0;
            finalColor = vec4(middle.rgb, 1.0);
        }
        """;

    // Blend along the edge found from the brightness of the diagonal neighbours.
    public const string Smooth = Neighbourhood + "\n" + """
        void main()
        {
            if (ReadFlat()) { finalColor = vec4(middle.rgb, 1.0); return; }
            vec2 dir = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * texel;
            vec2 uv = gl_FragCoord.xy * texel;
            vec3 near = 0.5 * (texture(texture0, uv - dir / 6.0).rgb + texture(texture0, uv + dir / 6.0).rgb);
            vec3 far = near * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
            float lumaFar = far.g;
            finalColor = vec4(lumaFar < lumaMin || lumaFar > lumaMax ? near : far, 1.0);
        }
        """;
}
