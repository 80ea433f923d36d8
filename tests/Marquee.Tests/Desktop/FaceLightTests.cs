/*
 * Checks how a face's tint is shaded from its normal, under a sun shining straight down plus
 * ambient light.
 */
using System.Numerics;
using Marquee.Desktop.Rendering;

namespace Marquee.Tests.Desktop;

public sealed class FaceLightTests
{
    /// <summary>
    /// In order: the direction the light travels, its colour and the ambient colour.
    /// </summary>
    private static readonly FaceLight Sun = new(Vector3.Normalize(new Vector3(0f, -1f, 0f)), new Vector3(0.95f, 0.9f, 0.8f), new Vector3(0.4f, 0.3f, 0.4f));

    [Fact]
    public void A_face_turned_to_the_sun_is_brighter_than_one_turned_away_and_keeps_its_alpha_whatever_the_normals_length()
    {
        var tint = new Raylib_cs.Color((byte)200, (byte)100, (byte)50, (byte)180);

        // Lengths of 7 here and 0.01 below show that only a normal's direction counts.
        var up = Sun.Lit(tint, new Vector3(0f, 7f, 0f));
        var side = Sun.Lit(tint, new Vector3(1f, 0f, 0f));
        var down = Sun.Lit(tint, new Vector3(0f, -0.01f, 0f));

        Assert.True(up.R > side.R && side.R > down.R, $"{up.R} {side.R} {down.R}");
        Assert.Equal(Sun.Lit(tint, Vector3.UnitY), up);
        Assert.Equal(180, up.A);
    }

    [Fact]
    public void The_colour_carries_half_the_light_so_a_face_lit_past_white_still_saturates_where_the_shader_doubles_it()
    {
        // Full sun on a white face: ambient plus sun is 1.35 in red, which the doubled half brings back.
        var lit = Sun.Lit(new Raylib_cs.Color((byte)255, (byte)255, (byte)255, (byte)255), Vector3.UnitY);

        // 255 * 1.35 / 2 is 172.125, so 172 is stored; doubled, it gives 344, well past 255.
        Assert.Equal((int)MathF.Round(255f * 1.35f / 2f), lit.R);
        Assert.True(lit.R * 2 > 255);
    }
}
