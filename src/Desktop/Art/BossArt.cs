/*
 * Fills the sprite catalogue with the boss and hazard pictures. Register pairs each name and size
 * with a painter from BossPainters or HazardPainters; lambdas supply the colours, seeds or flags
 * that the two-argument ArtPainter cannot carry. Nothing is drawn here: the painters run when
 * Atlas.Build goes through the catalogue, so Register has to come first, or these names get the
 * missing-art marker.
 */
using static Nimbral.Desktop.Paint;

namespace Nimbral.Desktop;

/// <summary>The bosses, their wings and lasers, stones, rocks, traps, big rockets and their warnings.</summary>
public static class BossArt
{
    static bool registered;

    public static void Register()
    {
        if (registered) return;
        registered = true;
        Art.Register("boss/1", 260, 170, BossPainters.Boss1);
        Art.Register("boss/2", 150, 150, BossPainters.Boss2);
        Art.Register("boss/2_wing", 80, 120, (w, h) => BossPainters.Wing(w, h, Hex(0xFFE3A0), Hex(0xC98A1E), Hex(0xFFB347)));
        Art.Register("boss/3", 170, 150, BossPainters.Boss3);
        Art.Register("boss/3_open", 180, 160, BossPainters.Boss3Open);
        Art.Register("boss/3_wing_closed", 120, 140, (w, h) => BossPainters.Wing(w, h, Hex(0x8FD27E), Hex(0x2E6B2C), Hex(0xE6F26A)));
        Art.Register("boss/3_wing", 100, 100, (w, h) => BossPainters.Wing(w, h, Hex(0xB6F0A2), Hex(0x3C8C3A), Hex(0xFF5A3D)));
        Art.Register("boss/4_shell", 220, 180, BossPainters.Boss4Shell);
        Art.Register("boss/4", 220, 180, BossPainters.Boss4);
        Art.Register("boss/4_wing", 120, 130, (w, h) => BossPainters.Wing(w, h, Hex(0xA7B2C8), Hex(0x3A4152), Hex(0xB05CFF)));
        // At detail 1 the cell is 766 atlas pixels high, padding included; the default detail of 2
        // would take 1526 of a page's 2048.
        Art.Register("boss/laser", 50, 760, BossPainters.Laser, detail: 1f);
        Art.Register("boss/warning", 440, 110, (w, h) => BossPainters.Warning(w, h, false));
        Art.Register("boss/warning_lit", 440, 110, (w, h) => BossPainters.Warning(w, h, true));
        Art.Register("hazard/stone", 220, 220, (w, h) => HazardPainters.Stone(w, h, 7, Hex(0xB8A48C), Hex(0x5A4A3C)));
        for (int i = 0; i < 3; i++)
        {
            // The lambdas run after the loop has ended and would all see the shared i as 3. The
            // copy keeps 0, 1 and 2, giving seeds 20, 21 and 22.
            int seed = i;
            Art.Register("hazard/rock" + i, 80, 80, (w, h) => HazardPainters.Stone(w, h, 20 + seed, Hex(0x6E6A78), Hex(0x2E2C36)));
        }
        Art.Register("hazard/turret", 64, 64, HazardPainters.Turret);
        Art.Register("hazard/trap_laser", 100, 20, HazardPainters.TrapLaser);
        Art.Register("hazard/big_rocket", 50, 140, HazardPainters.BigRocket);
        Art.Register("hazard/rocket_warning", 70, 70, HazardPainters.RocketWarning);
        Art.Register("hazard/rocket_column", 60, 100, HazardPainters.RocketColumn, detail: 1f);
        Art.Register("hazard/bar_back", 100, 10, HazardPainters.BarBack);
        Art.Register("hazard/bar_fill", 100, 10, HazardPainters.BarFill);
    }
}
