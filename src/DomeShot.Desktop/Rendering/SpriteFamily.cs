namespace DomeShot.Desktop.Rendering
{
    /// <summary>
    /// Which sprites are drawn together, read from the id's path ("fan/head/male_white_0" is a fan): a family
    /// shares an atlas page, so drawing it does not switch textures. A ground or a character is one of many,
    /// drawn alone, so each is its own family ("stadium/metro", "char/rookie"); icons and emoji sit on the UI.
    /// The lobby's own pictures and the booster icons load with the UI: the lobby then brings no match page up,
    /// and the match screen's booster column draws with its buttons.
    /// </summary>
    public static class SpriteFamily
    {
        /// <summary>The group every screen shows (the UI theme and what the lobby draws with it): always on the GPU.</summary>
        public const string Ui = "ui";

        /// <summary>What a match draws whatever its ground and players (crowd, ball, pitch, goals, effects).</summary>
        public const string Play = "play";

        /// <summary>
        /// What the match screen draws with its text: its panels, bars, round buttons, score plates, arrows and controls. They share the
        /// page that holds the fonts' glyphs, so the HUD's labels and pictures go in one batch.
        /// </summary>
        public const string Hud = "hud";

        private static readonly string[] ByMember = { "stadium", "char" };
        private static readonly string[] OnTheHud = { "ui/control/", "ui/bar/", "ui/panel/", "ui/button/round/", "ui/score/", "ui/arrow/" };
        private static readonly string[] WithTheUi = { "ui", "icon", "emoji" };
        private static readonly string[] BesideTheUi = { "flag", "league", "rank", "box", "boost", "reward", "winstreak", "lobby", "gloryroad" };

        // Drawn in a match in the players' hands and by the lobby's weapon badge: a small page of their own, so the
        // lobby's badge does not bring the whole match's page up with it.
        private static readonly string[] OwnGroup = { "weapon" };

        /// <summary>Changes whenever the rules above put a sprite on another page, so a cached atlas of the old rules is packed again.</summary>
        public const int Layout = 2;

        public static string Of(string id)
        {
            if (string.IsNullOrEmpty(id)) return Ui;
            if (id[0] == '\0') return Hud; // the renderer's own shapes and the glyphs' room
            int slash = id.IndexOf('/');
            if (slash < 0) return Ui;
            string head = id[..slash];
            foreach (string prefix in OnTheHud)
                if (id.StartsWith(prefix, StringComparison.Ordinal)) return Hud;
            if (Array.IndexOf(WithTheUi, head) >= 0) return Ui;
            if (Array.IndexOf(ByMember, head) < 0) return head;
            int next = id.IndexOf('/', slash + 1);
            return next < 0 ? id : id[..next];
        }

        /// <summary>
        /// The families that come onto the GPU and leave it together, so they share pages and no other group's:
        /// each ground and each character alone, the UI with the lobby's pictures, the weapons, and the rest of a match as one.
        /// </summary>
        public static string GroupOf(string family)
        {
            if (string.IsNullOrEmpty(family) || family == Ui || family == Hud || Array.IndexOf(BesideTheUi, family) >= 0) return Ui;
            if (Array.IndexOf(OwnGroup, family) >= 0) return family;
            int slash = family.IndexOf('/');
            if (slash > 0 && Array.IndexOf(ByMember, family[..slash]) >= 0) return family;
            return Play;
        }
    }
}
