/*
 * Draws the icons, level nodes and backdrops of the hangar and level map as flat vector shapes.
 * Register gives Art a name, a pixel size and a painter for each picture; a painter then builds
 * its shapes with the Paint helpers and raylib calls, from the w and h passed to it. Inside a
 * painter later shapes cover earlier ones, so the order of the calls is the layering. Register
 * also supplies a simple picture for planes whose name is not taken yet, so it has to run after
 * the code that registers the real ones.
 */
using System.Numerics;
using Raylib_cs;
using static Nimbral.Desktop.Paint;

namespace Nimbral.Desktop;

/// <summary>Pictures of the hangar, the level map and their pop-ups: icons, stars, locks, level nodes, backdrops.</summary>
public static class MenuScreensArt
{
    /// <summary>
    /// Nothing clears this flag, so a second Register call returns without adding any picture
    /// twice.
    /// </summary>
    static bool registered;

    public static void Register()
    {
        if (registered) return;
        registered = true;
        Art.Register(MenuSprites.ENERGY, 64, 64, Energy);
        // Both stars go through StarIcon at the same size, so a full and an empty one have the
        // same outline and line up when swapped.
        Art.Register(MenuSprites.STAR, 64, 64, (w, h) => StarIcon(w, h, Hex(0xFFE27A), Hex(0xFFB020)));
        Art.Register(MenuSprites.STAR_EMPTY, 64, 64, (w, h) => StarIcon(w, h, Hex(0x33406B), Hex(0x232D52)));
        Art.Register(MenuSprites.LOCK, 64, 64, Lock);
        Art.Register(MenuSprites.CARD, 48, 64, Card);
        Art.Register(MenuSprites.PLUS, 48, 48, Plus);
        // The white disc is 2 px smaller in radius than the dark one under it, which leaves a thin
        // dark rim.
        Art.Register(MenuSprites.BADGE, 48, 48, (w, h) => { Disc(w / 2, h / 2, w / 2 - 1, Hex(0x0B1630, 0.6f)); Disc(w / 2, h / 2, w / 2 - 3, Color.White); });
        // The two 8s equal the radius of the round caps Bar draws, half of the height 16. A new
        // height needs a new border, or the caps reach into the middle section.
        Art.Register(MenuSprites.BAR, 64, 16, Bar, border: new ArtBorder(8, 0, 8, 0));
        Art.Register(MenuSprites.ARROW, 64, 64, Arrow);
        Art.Register(MenuSprites.RANK, 64, 64, RankIcon);
        Art.Register(MenuSprites.DEAL, 64, 64, DealIcon);
        Art.Register(MenuSprites.CAMERA, 64, 64, CameraIcon);
        Art.Register(MenuSprites.GEAR, 64, 64, GearIcon);
        Art.Register(MenuSprites.NODE, 96, 96, (w, h) => Node(w, h, Hex(0x4FD1FF), Hex(0x1D5FB4)));
        Art.Register(MenuSprites.NODE_NEXT, 128, 128, NodeNext);
        Art.Register(MenuSprites.PAD, 256, 96, Pad);
        Art.Register(MenuSprites.BOSS, 256, 192, Boss);
        Art.Register(MenuSprites.HANGAR_BG, 270, 480, Hangar, detail: 1f);
        // Map draws at half the scene's scale, so 270 by 3180 pixels cover 540 by 6360 scene
        // units.
        Art.Register(MenuSprites.MAP_BG, 270, 3180, Map, detail: 1f);
        // Planes painted elsewhere win; these stand in only for a plane nobody has drawn.
        for (int n = 1; n <= LoadJsonUpgrade.PLANE_COUNT; n++)
        {
            // Art.Has sees names registered so far, so a plane's own painter counts here if it was
            // registered before this call.
            var name = MenuSprites.Plane(n);
            // A for loop has one n for all its rounds. The lambda needs this copy, because a
            // painter run after the loop would otherwise read PLANE_COUNT + 1.
            int look = n;
            if (!Art.Has(name)) Art.Register(name, 96, 96, (w, h) => FallbackPlane(w, h, look));
        }
    }

    // Two gold chevrons on a shield: a rank that climbs.
    static void RankIcon(float w, float h)
    {
        Vector2[] shield = { new(w * 0.2f, h * 0.12f), new(w * 0.8f, h * 0.12f), new(w * 0.8f, h * 0.55f), new(w * 0.5f, h * 0.9f), new(w * 0.2f, h * 0.55f) };
        Fill(shield, Hex(0x4FD1FF), Hex(0x1D5FB4));
        Outline(shield, 2.5f, Hex(0x0B1630));
        for (int i = 0; i < 2; i++)
        {
            float y = h * (0.3f + i * 0.2f);
            // Six points make a concave band 0.08 h thick, which Fill can take. The second one
            // lies 0.2 h below the first.
            Vector2[] chevron = { new(w * 0.3f, y + h * 0.12f), new(w * 0.5f, y), new(w * 0.7f, y + h * 0.12f), new(w * 0.7f, y + h * 0.2f), new(w * 0.5f, y + h * 0.08f), new(w * 0.3f, y + h * 0.2f) };
            Fill(chevron, Hex(0xFFE27A), Hex(0xFFB020));
        }
    }

    // A price tag with a hole and a star: a special offer.
    static void DealIcon(float w, float h)
    {
        Vector2[] tag = { new(w * 0.5f, h * 0.08f), new(w * 0.9f, h * 0.48f), new(w * 0.48f, h * 0.9f), new(w * 0.08f, h * 0.5f), new(w * 0.1f, h * 0.1f) };
        Fill(tag, Hex(0xFF9A3C), Hex(0xE0531F));
        Outline(tag, 2.5f, Hex(0x5A1E05));
        // The hole is a dark disc painted on the tag, not a transparent cut-out.
        Disc(w * 0.24f, h * 0.24f, w * 0.06f, Hex(0x0B1630));
        Fill(Star(w * 0.52f, h * 0.52f, w * 0.2f, w * 0.09f, 5), Hex(0xFFFFFF), Hex(0xFFF3A0));
    }

    // A camera body with its lens.
    static void CameraIcon(float w, float h)
    {
        Vector2[] body = { new(w * 0.1f, h * 0.3f), new(w * 0.9f, h * 0.3f), new(w * 0.9f, h * 0.82f), new(w * 0.1f, h * 0.82f) };
        // The hump ends at 0.3 h, exactly where the body starts. It is filled first so that the
        // body's outline covers the seam.
        Vector2[] top = { new(w * 0.34f, h * 0.18f), new(w * 0.66f, h * 0.18f), new(w * 0.72f, h * 0.3f), new(w * 0.28f, h * 0.3f) };
        Fill(top, Hex(0xC9CEDB));
        Fill(body, Hex(0xE8ECF5), Hex(0xA7B0C7));
        Outline(body, 2.5f, Hex(0x0B1630));
        Disc(w * 0.5f, h * 0.56f, w * 0.2f, Hex(0x0B1630));
        RadialDisc(w * 0.5f, h * 0.56f, w * 0.14f, Hex(0x6FD6FF), Hex(0x1D5FB4));
    }

    // A cog: eight teeth round a ring.
    static void GearIcon(float w, float h)
    {
        // The valleys between the teeth lie at 0.32 w, just outside the 0.3 w disc drawn next, so
        // the disc flattens the hub and leaves the teeth visible.
        Fill(Star(w / 2, h / 2, w * 0.44f, w * 0.32f, 8), Hex(0xE8ECF5), Hex(0xA7B0C7));
        Disc(w / 2, h / 2, w * 0.3f, Hex(0xC9CEDB));
        Disc(w / 2, h / 2, w * 0.13f, Hex(0x0B1630));
    }

    static void Energy(float w, float h)
    {
        Disc(w / 2, h / 2, w / 2 - 2, Hex(0x0E5A36));
        // With a radius 3 px smaller than the dark disc below, this leaves a dark green rim.
        RadialDisc(w / 2, h / 2, w / 2 - 5, Hex(0x6FF0A6), Hex(0x2FB36A));
        Vector2[] bolt = { new(w * 0.56f, h * 0.12f), new(w * 0.26f, h * 0.56f), new(w * 0.47f, h * 0.56f), new(w * 0.40f, h * 0.88f), new(w * 0.74f, h * 0.42f), new(w * 0.53f, h * 0.42f) };
        Fill(bolt, Hex(0xFFFFFF), Hex(0xFFF3A0));
        Outline(bolt, 2f, Hex(0x0E5A36));
    }

    static void StarIcon(float w, float h, Color top, Color bottom)
    {
        // A five-pointed star reaches its full radius upwards but only cos 36° = 0.81 of it
        // downwards. Centring it at 0.53 h evens the margins: about 3.8 px above and 5.7 px below
        // at size 64.
        var star = Star(w / 2, h * 0.53f, w * 0.47f, w * 0.2f, 5);
        Fill(Offset(star, 0, 2), Hex(0x0B1630, 0.5f));
        Fill(star, top, bottom);
        // The red channel of the top colour tells the two stars apart. 0xFFE27A has 255 and gets a
        // solid outline; 0x33406B has 51 and gets a faint one.
        Outline(star, 2.5f, Hex(0x7A4A00, top.R > 200 ? 1f : 0.4f));
    }

    static void Lock(float w, float h)
    {
        // Angles grow clockwise on screen because y points down, so 180 to 360 is the upper half
        // of the ring.
        Raylib.DrawRing(new Vector2(w / 2, h * 0.42f), w * 0.16f, w * 0.25f, 180, 360, 24, Hex(0xC9CEDB));
        // The two legs continue the ring's ends: it spans 0.25 w to 0.34 w on the left and 0.66 w
        // to 0.75 w on the right. They run down to about 0.5 h, and the body, which starts at 0.46
        // h and is drawn later, hides their lower ends.
        Raylib.DrawRectangle((int)(w * 0.25f), (int)(h * 0.40f), (int)(w * 0.09f), (int)(h * 0.1f), Hex(0xC9CEDB));
        Raylib.DrawRectangle((int)(w * 0.66f), (int)(h * 0.40f), (int)(w * 0.09f), (int)(h * 0.1f), Hex(0xC9CEDB));
        var body = RoundedRect(w * 0.16f, h * 0.46f, w * 0.68f, h * 0.46f, 7);
        Fill(body, Hex(0xFFD76A), Hex(0xE89B1C));
        Outline(body, 2f, Hex(0x6B3F00));
        Disc(w / 2, h * 0.64f, w * 0.07f, Hex(0x5A3300));
        Raylib.DrawRectangle((int)(w * 0.47f), (int)(h * 0.66f), (int)(w * 0.06f), (int)(h * 0.13f), Hex(0x5A3300));
    }

    static void Card(float w, float h)
    {
        var back = RoundedRect(2, 2, w - 4, h - 4, 6);
        Fill(back, Hex(0x8A6BFF), Hex(0x3F2A9A));
        Outline(back, 2f, Hex(0xE6DEFF));
        Fill(Star(w / 2, h / 2, w * 0.26f, w * 0.11f, 4), Hex(0xFFFFFF, 0.9f));
    }

    static void Plus(float w, float h)
    {
        Disc(w / 2, h / 2, w / 2 - 1, Hex(0x1C7A45));
        RadialDisc(w / 2, h / 2 - 1, w / 2 - 4, Hex(0x7CF2AE), Hex(0x2FB36A));
        Raylib.DrawRectangle((int)(w * 0.42f), (int)(h * 0.22f), (int)(w * 0.16f), (int)(h * 0.56f), Color.White);
        Raylib.DrawRectangle((int)(w * 0.22f), (int)(h * 0.42f), (int)(w * 0.56f), (int)(h * 0.16f), Color.White);
    }

    static void Bar(float w, float h)
    {
        // A radius of h / 2 is the largest RoundedRect allows, and it turns both ends into half
        // circles.
        var r = RoundedRect(0, 0, w, h, h / 2);
        Fill(r, Color.White, Hex(0xC9CEDB));
        Fill(RoundedRect(4, 2, w - 8, 3, 1.5f), Hex(0xFFFFFF, 0.8f));
    }

    static void Arrow(float w, float h)
    {
        Disc(w / 2, h / 2, w / 2 - 2, Hex(0x0B1630, 0.7f));
        Ring(w / 2, h / 2, w / 2 - 5, w / 2 - 2, Color.White);
        // The arrow points right, with its tip at 0.72 w.
        Vector2[] tip = { new(w * 0.38f, h * 0.26f), new(w * 0.72f, h * 0.5f), new(w * 0.38f, h * 0.74f) };
        Fill(tip, Color.White);
    }

    static void Node(float w, float h, Color light, Color dark)
    {
        // The half width serves as the centre on both axes, so the picture must be square. The
        // insets are in pixels, not fractions: the pale border is 6 px wide at size 96 and at 128
        // alike.
        float c = w / 2;
        // Moved down 4 px with radius c - 4, the shadow ends exactly on the bottom edge.
        Disc(c, c + 4, c - 4, Hex(0x0B1630, 0.55f));
        Disc(c, c, c - 4, Hex(0xE8FBFF));
        RadialDisc(c, c - 3, c - 10, light, dark);
        Ring(c, c, c - 16, c - 13, Hex(0xFFFFFF, 0.35f));
    }

    static void NodeNext(float w, float h)
    {
        Glow(w / 2, h / 2, w / 2, Hex(0xFFC83D, 0.9f));
        Node(w, h, Hex(0xFFE27A), Hex(0xE8891C));
    }

    static void Pad(float w, float h)
    {
        Glow(w / 2, h / 2, w / 2, Hex(0x4FD1FF, 0.45f));
        for (int i = 0; i < 3; i++)
        {
            // Each ellipse shrinks on both axes and fades: the half widths are 0.46, 0.36 and 0.26
            // of w, with alphas 0.7, 0.55 and 0.4.
            float rx = w * (0.46f - i * 0.1f), ry = h * (0.3f - i * 0.06f);
            Raylib.DrawEllipseLines((int)(w / 2), (int)(h / 2), rx, ry, Hex(0x9FE8FF, 0.7f - i * 0.15f));
        }
    }

    static void Boss(float w, float h)
    {
        var hull = Mirror(w / 2, new Vector2(w / 2, h * 0.95f), new Vector2(w * 0.62f, h * 0.7f), new Vector2(w * 0.98f, h * 0.45f),
            new Vector2(w * 0.9f, h * 0.2f), new Vector2(w * 0.66f, h * 0.3f), new Vector2(w * 0.58f, h * 0.05f), new Vector2(w / 2, h * 0.15f));
        Fill(hull, Hex(0xB2323A), Hex(0x4A0E18));
        Outline(hull, 3f, Hex(0x1A0408));
        Glow(w / 2, h * 0.55f, w * 0.12f, Hex(0xFF8A1F));
        // The two lights sit 0.2 w either side of the centre line, at x 76.8 and 179.2 in a
        // picture 256 wide.
        Disc(w * 0.3f, h * 0.42f, w * 0.04f, Hex(0xFFD0A0));
        Disc(w * 0.7f, h * 0.42f, w * 0.04f, Hex(0xFFD0A0));
    }

    static void Hangar(float w, float h)
    {
        // The corners lie 2 px outside the picture so that no edge pixel is left bare.
        var sky = new Vector2[] { new(-2, -2), new(w + 2, -2), new(w + 2, h + 2), new(-2, h + 2) };
        Fill(sky, Hex(0x1E2A5A), Hex(0x0B1630));
        // A perspective floor grid under the carousel.
        for (int i = 0; i <= 12; i++)
        {
            float x = w * i / 12f;
            // Both ends scale x about the centre line, by 0.25 at the horizon and by 1.6 at the
            // bottom (x * 1.6 - w * 0.3 is the same as w / 2 + (x - w / 2) * 1.6). At width 270
            // the first line runs from x 101.25 to x -81.
            Raylib.DrawLineEx(new Vector2(w / 2 + (x - w / 2) * 0.25f, h * 0.45f), new Vector2(x * 1.6f - w * 0.3f, h), 1.2f, Hex(0x3A4C8F, 0.45f));
        }
        for (int j = 0; j < 8; j++)
        {
            // The square widens the gaps towards the viewer. At height 480, j = 0 gives the
            // horizon at 216, j = 1 about 221.4 and j = 7 the bottom edge at 480; the 49 is 7 * 7,
            // so it goes with the loop's limit.
            float y = h * 0.45f + (h * 0.55f) * (j * j) / 49f;
            Raylib.DrawLineEx(new Vector2(0, y), new Vector2(w, y), 1f, Hex(0x3A4C8F, 0.35f));
        }
        // A fixed seed repeats the same stars at each painting. Adding, removing or reordering a
        // call on rng moves the stars that follow.
        var rng = new System.Random(7);
        // The y range stops at 0.45 h, which keeps the stars above the floor.
        for (int s = 0; s < 60; s++) Disc(rng.Next((int)w), rng.Next((int)(h * 0.45f)), rng.Next(2) + 0.6f, Hex(0xFFFFFF, 0.3f + (float)rng.NextDouble() * 0.5f));
    }

    static void Map(float w, float h)
    {
        // Space from the bottom (warm planet bands) to the top (the boss's red nebula).
        int bands = 8;
        uint[] colors = { 0x0B1630, 0x2A1A3F, 0x10304A, 0x1E2A5A, 0x2B2350, 0x3A2A18, 0x0F3A4A, 0x3A0E1E };
        for (int b = 0; b < bands; b++)
        {
            // Band 0 is the lowest. At height 3180 a band is 397.5 px high, so band 0 runs from
            // 2782.5 to 3180.
            float y0 = h - h * (b + 1) / bands, y1 = h - h * b / bands;
            // A band's top colour is the next band's bottom colour, so the gradient passes the
            // seams without a step, and the extra pixel above and below closes gaps. The topmost
            // band wraps round to colors[0].
            Fill(new[] { new Vector2(-2, y0 - 1), new Vector2(w + 2, y0 - 1), new Vector2(w + 2, y1 + 1), new Vector2(-2, y1 + 1) },
                Hex(colors[(b + 1) % bands]), Hex(colors[b]));
        }
        var rng = new System.Random(11);
        for (int s = 0; s < 900; s++) Disc(rng.Next((int)w), rng.Next((int)h), rng.Next(2) + 0.5f, Hex(0xFFFFFF, 0.25f + (float)rng.NextDouble() * 0.6f));
        for (int p = 0; p < 8; p++)
        {
            // Planets stand in the middle of their bands, alternating between the left and right
            // side.
            float y = h - h * (p + 0.5f) / bands, x = p % 2 == 0 ? w * 0.15f : w * 0.85f;
            // The OR sets one bit in each channel to lighten the centre: 0x0B1630 becomes
            // 0x4B5670.
            RadialDisc(x, y, 34, Hex(colors[p] | 0x404040), Hex(colors[p]));
        }
        // The winding route between the level buttons' centres (a button stands on its bottom edge).
        const float unit = 0.5f;
        // Height of the first level's centre above the bottom, in scene units. It is built from
        // the scene's own constants, so the route follows when they change.
        const float mid = SelectLevelScene.FIRST_Y + SelectLevelScene.NODE_SIZE / 2f;
        // Each round joins level n to n + 1, so the loop stops one short of the last level. Scene
        // heights grow upwards and picture heights downwards, hence the subtraction from h.
        for (int n = 1; n < SelectLevelControl.LEVEL_COUNT; n++)
        {
            var a = new Vector2(w / 2 + SelectLevelScene.LevelX(n) * unit, h - (mid + (n - 1) * SelectLevelScene.STEP_Y) * unit);
            var b2 = new Vector2(w / 2 + SelectLevelScene.LevelX(n + 1) * unit, h - (mid + n * SelectLevelScene.STEP_Y) * unit);
            // k / 6 stops at 5 / 6, because the dot at the far end is the first dot of the next
            // leg.
            for (int k = 0; k < 6; k++) Disc(a.X + (b2.X - a.X) * k / 6f, a.Y + (b2.Y - a.Y) * k / 6f, 2.2f, Hex(0x9FE8FF, 0.6f));
        }
    }

    // The player's outline in each plane's own colour, until the plane has its own picture.
    static void FallbackPlane(float w, float h, int n)
    {
        uint[] tints = { 0xFFD23D, 0xE8413C, 0x7FA8FF, 0x6B5BD6, 0x8A4FD6, 0x4FD1FF, 0xB02BE2, 0xFFB347, 0xE8E8FF, 0x5A6478, 0xFF6A1F, 0x2E3A9B };
        // Plane numbers start at 1. The remainder reuses the tints past the end of the list, so
        // plane 13 would get plane 1's colour.
        var main = Hex(tints[(n - 1) % tints.Length]);
        PlanePainters.Plane(w, h, new PlanePainters.PlaneLook(
            [new(0, 4), new(5, 14), new(8, 30), new(12, 40), new(43, 58), new(45, 66), new(12, 63), new(10, 74), new(23, 85), new(23, 91), new(8, 88), new(5, 92), new(0, 92)],
            Mix(main, Color.White, 0.5f), main, Mix(main, Color.Black, 0.4f), Hex(0x4FD1FF), Hex(0x7FE3FF), [new(0, 92)],
            [new(26, 50), new(36, 56), new(35, 60), new(25, 54)], false));
    }
}
