namespace HotelGame.Desktop.Render;

/// <summary>
/// The edge filter's two passes. Both read the same five pixels (the middle and its diagonal neighbours) and call
/// the middle flat when their brightness hardly varies. The marking pass copies every pixel and writes its depth:
/// 0 where flat, 1 on an edge. The smoothing pass then runs only where the depth test lets it through, on edges;
/// it checks flatness again, so drawn over everything (no depth buffer, say) it still gives the same picture.
/// Brightness is the scene's alpha (<see cref="SceneBlend"/>): software GL then unpacks one channel of each neighbour
/// instead of weighing three.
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
            lumaM = middle.a;
            nw = texelFetch(texture0, at + ivec2(-1, -1), 0).a;
            ne = texelFetch(texture0, at + ivec2(1, -1), 0).a;
            sw = texelFetch(texture0, at + ivec2(-1, 1), 0).a;
            se = texelFetch(texture0, at + ivec2(1, 1), 0).a;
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
            vec4 near = 0.5 * (texture(texture0, uv - dir / 6.0) + texture(texture0, uv + dir / 6.0));
            vec4 far = near * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5) + texture(texture0, uv + dir * 0.5));
            finalColor = vec4(far.a < lumaMin || far.a > lumaMax ? near.rgb : far.rgb, 1.0);
        }
        """;
}
