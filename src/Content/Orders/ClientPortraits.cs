/*
 * Paints the client portraits in code and packs them into the orders icon atlas. BuildAtlas runs
 * Paint for each entry of Looks, and Paint works out every pixel by laying shapes over each other
 * from back to front with Over. A shape is a signed distance in pixels, negative inside; MathF.Max
 * of two distances keeps their overlap, and Max with a negated one cuts a hole. The order of the
 * layers matters, since later ones cover earlier ones. Looks also supplies Names, so sprites and
 * names stay in step.
 */
using System.Numerics;
using Restorer.App.Boot;
using Restorer.Engine.Rendering;
using static Restorer.Content.Hints.IconPainter;

namespace Restorer.Content.Orders;

/// <summary>
/// The client photos of the orders icons atlas: painted head-and-shoulders portraits, each with its own skin,
/// hair, clothes and backdrop, built from soft-edged distance shapes.
/// </summary>
public static class ClientPortraits
{
    /// <summary>
    /// The face coordinates in Paint and HairTop are written for a 160 pixel square with its middle
    /// at x 80, so changing this alone would shift the portraits off centre.
    /// </summary>
    public const int Size = 160;

    private enum Hair { Long, Bob, Bun, Short, Crop, Curly, Bald }

    private sealed record Look(string Name, string Backdrop, string Skin, string HairColour, Hair Hair, string Shirt, bool Beard = false, bool Glasses = false);

    /// <summary>
    /// The colours are parsed when a portrait is painted. A new entry here adds both a sprite and
    /// its name.
    /// </summary>
    private static readonly Look[] Looks =
    {
        new("client_female_1", "#9CC5D9", "#F1C7A5", "#5A3520", Hair.Long, "#D9594C"),
        new("client_female_2", "#E3B5C4", "#C68A62", "#1E1612", Hair.Curly, "#3F7F6A"),
        new("client_female_3", "#B9D6A6", "#F5D5BE", "#D9A441", Hair.Bob, "#4E6FA8", Glasses: true),
        new("client_female_4", "#F0CF8E", "#8D5A3B", "#2B1B14", Hair.Bun, "#8A4C9E"),
        new("client_male_1", "#A9BFE8", "#EFC19E", "#3A2A1E", Hair.Short, "#2F5D8C"),
        new("client_male_2", "#D8C3A5", "#B87A55", "#15110E", Hair.Crop, "#C7843A", Beard: true),
        new("client_male_3", "#BFE0D5", "#F3CFB0", "#8C5A2C", Hair.Curly, "#5E7D3A", Glasses: true),
        new("client_male_4", "#E6B8A2", "#D7A67F", "#9A9A9A", Hair.Bald, "#6B4A3A", Beard: true),
    };

    /// <summary>The sprite names, as the orders configuration lists them.</summary>
    public static IEnumerable<string> Names => Looks.Select(l => l.Name);

    /// <summary>
    /// Each call paints all the portraits again, pixel by pixel, and returns a new atlas.
    /// </summary>
    public static SpriteAtlas BuildAtlas() => new(AssetKey.OrdersIconsAtlas, Looks.Select(Paint).ToArray());

    private static Sprite Paint(Look look)
    {
        var texture = new Texture2D(Size, Size, null, look.Name) { Filtered = true };
        var backdrop = Color.FromHex(look.Backdrop);
        var skin = Color.FromHex(look.Skin);
        var hair = Color.FromHex(look.HairColour);
        var shirt = Color.FromHex(look.Shirt);
        var ink = Color.FromHex("#2A2320");
        var c = new Vector2(Size / 2f);
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            // Samples at the pixel's centre, so shapes centred on 80 come out symmetric across the
            // 160 columns.
            var p = new Vector2(x + 0.5f, y + 0.5f);
            // The round photo has radius 78, which leaves a 2 pixel transparent margin for the
            // soft edge.
            var frame = Circle(p, c, Size / 2f - 2f);
            var pixel = new Color(0f, 0f, 0f, 0f);
            // A lighter disc behind the head gives the flat backdrop some depth.
            pixel = Over(pixel, backdrop, frame);
            pixel = Over(pixel, Lighten(backdrop, 0.18f), MathF.Max(Circle(p, c + new Vector2(0f, -8f), 52f), frame));
            // Long and curly hair has a part behind the head, so it is painted before the shirt,
            // neck and face that must cover it.
            if (look.Hair is Hair.Long or Hair.Curly)
                pixel = Over(pixel, hair, MathF.Max(Ellipse(p, new Vector2(80f, look.Hair == Hair.Long ? 96f : 80f), look.Hair == Hair.Long ? new Vector2(46f, 56f) : new Vector2(50f, 46f)), frame));
            // The ellipse is centred below the picture, at y 176, so only its upper part shows as
            // shoulders, from y 124 down. The frame clips it to the round photo.
            pixel = Over(pixel, shirt, MathF.Max(Ellipse(p, new Vector2(80f, 176f), new Vector2(64f, 52f)), frame));
            pixel = Over(pixel, Darken(shirt, 0.25f), MathF.Max(Box(p, new Vector2(80f, 128f), new Vector2(18f, 6f), 6f), frame));
            // From the neck on, the shapes are not clipped by the frame because they lie well
            // inside the disc. One moved out to the rim would need the same MathF.Max with frame
            // as above.
            pixel = Over(pixel, Darken(skin, 0.12f), Box(p, new Vector2(80f, 118f), new Vector2(13f, 16f), 4f));
            pixel = Over(pixel, skin, Ellipse(p, new Vector2(80f, 80f), new Vector2(32f, 38f)));
            pixel = Over(pixel, skin, Circle(p, new Vector2(48f, 84f), 6f));
            pixel = Over(pixel, skin, Circle(p, new Vector2(112f, 84f), 6f));
            pixel = Over(pixel, hair, HairTop(p, look.Hair));
            if (look.Hair == Hair.Bun) pixel = Over(pixel, hair, Circle(p, new Vector2(80f, 36f), 15f));
            // The beard is an ellipse with a smaller one cut out around the mouth: inside the hole
            // the negated distance is positive, so Max leaves nothing there.
            if (look.Beard) pixel = Over(pixel, Darken(hair, 0.1f), MathF.Max(Ellipse(p, new Vector2(80f, 100f), new Vector2(30f, 20f)), -(Ellipse(p, new Vector2(80f, 92f), new Vector2(13f, 7f)))));
            pixel = Over(pixel, Darken(hair, 0.2f), Capsule(p, new Vector2(62f, 70f), new Vector2(73f, 68f), 1.8f));
            pixel = Over(pixel, Darken(hair, 0.2f), Capsule(p, new Vector2(87f, 68f), new Vector2(98f, 70f), 1.8f));
            pixel = Over(pixel, ink, Circle(p, new Vector2(68f, 80f), 3.6f));
            pixel = Over(pixel, ink, Circle(p, new Vector2(92f, 80f), 3.6f));
            pixel = Over(pixel, Color.FromHex("#E58C8A4D"), Circle(p, new Vector2(62f, 94f), 6f));
            pixel = Over(pixel, Color.FromHex("#E58C8A4D"), Circle(p, new Vector2(98f, 94f), 6f));
            // Keeps only the part of the ring below y 95. The ring is centred at y 88 with radius
            // 10, so what remains is a short arc around y 98, a smile.
            pixel = Over(pixel, Color.FromHex("#9A4A3C"), MathF.Max(Ring(p, new Vector2(80f, 88f), 10f, 1.8f), 95f - p.Y));
            if (look.Glasses)
            {
                pixel = Over(pixel, ink, Ring(p, new Vector2(68f, 80f), 9f, 1.4f));
                pixel = Over(pixel, ink, Ring(p, new Vector2(92f, 80f), 9f, 1.4f));
                pixel = Over(pixel, ink, Capsule(p, new Vector2(77f, 79f), new Vector2(83f, 79f), 1.2f));
            }

            texture.SetPixel(x, y, pixel);
        }

        return new Sprite(look.Name, texture);
    }

    /// <summary>
    /// Gives the hair in front of the head. Most styles cut an ellipse with a level line, as p.Y -
    /// 70 is positive below y 70 and so removes the hair there. The bob hangs down to 104 and has
    /// an opening cut for the face.
    /// </summary>
    private static float HairTop(Vector2 p, Hair hair) => hair switch
    {
        Hair.Long => MathF.Max(Ellipse(p, new Vector2(80f, 62f), new Vector2(37f, 30f)), p.Y - 70f),
        Hair.Bob => MathF.Max(MathF.Max(Ellipse(p, new Vector2(80f, 72f), new Vector2(42f, 42f)), p.Y - 104f),
            -Ellipse(p, new Vector2(80f, 90f), new Vector2(28f, 30f))),
        Hair.Bun => MathF.Max(Ellipse(p, new Vector2(80f, 62f), new Vector2(35f, 28f)), p.Y - 66f),
        Hair.Short => MathF.Max(Ellipse(p, new Vector2(80f, 60f), new Vector2(35f, 26f)), p.Y - 64f),
        Hair.Crop => MathF.Max(Ellipse(p, new Vector2(80f, 62f), new Vector2(33f, 24f)), p.Y - 60f),
        Hair.Curly => Union(
            Circle(p, new Vector2(58f, 54f), 14f), Circle(p, new Vector2(72f, 46f), 15f), Circle(p, new Vector2(88f, 46f), 15f),
            Circle(p, new Vector2(102f, 54f), 14f), Circle(p, new Vector2(80f, 52f), 16f)),
        _ => 1f,
    };

    /// <summary>
    /// An approximate distance: exactly zero on the outline and scaled by the smaller radius
    /// elsewhere. With radii 32 and 38, a point one pixel outside gives 1 at the side but about
    /// 0.84 at the top, so the soft edge is slightly wider there.
    /// </summary>
    private static float Ellipse(Vector2 p, Vector2 centre, Vector2 radii)
    {
        var q = (p - centre) / radii;
        return (q.Length() - 1f) * MathF.Min(radii.X, radii.Y);
    }

    private static Color Over(Color under, Color colour, float distance)
    {
        // Turns distance into coverage over a one pixel wide edge: -0.5 or less is full, 0 is
        // half, 0.5 or more is none. The colour's own alpha scales it, which makes the cheeks
        // translucent.
        var a = Math.Clamp(0.5f - distance, 0f, 1f) * colour.A;
        if (a <= 0f) return under;
        var outA = a + under.A * (1f - a);
        if (outA <= 0f) return under;
        // Colours are stored without alpha multiplied in, so the blend is divided by the resulting
        // alpha. Half coverage over a transparent pixel then gives the full colour at alpha 0.5
        // rather than a darkened one.
        return new Color(
            (colour.R * a + under.R * under.A * (1f - a)) / outA,
            (colour.G * a + under.G * under.A * (1f - a)) / outA,
            (colour.B * a + under.B * under.A * (1f - a)) / outA,
            outA);
    }

    /// <summary>
    /// Moves each channel the share k of the way to 1: 0.5 with k 0.18 becomes 0.59. Alpha is kept.
    /// </summary>
    private static Color Lighten(Color c, float k) => new(c.R + (1f - c.R) * k, c.G + (1f - c.G) * k, c.B + (1f - c.B) * k, c.A);

    /// <summary>
    /// Scales each channel towards 0: 0.8 with k 0.25 becomes 0.6. Alpha is kept, so shaded parts
    /// stay as opaque as their base colour.
    /// </summary>
    private static Color Darken(Color c, float k) => new(c.R * (1f - k), c.G * (1f - k), c.B * (1f - k), c.A);
}
