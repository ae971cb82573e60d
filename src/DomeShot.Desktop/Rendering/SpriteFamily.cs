namespace DomeShot.Desktop.Rendering
{
    /// <summary>
    /// Which sprites are drawn together, read from the id's path ("fan/head/male_white_0" is a fan): a family
    /// shares an atlas page, so drawing it does not switch textures. A ground or a character is one of many,
    /// drawn alone, so each is its own family ("stadium/metro", "char/rookie"); icons and emoji sit on the UI.
    /// </summary>
    public static class SpriteFamily
    {
        private static readonly string[] ByMember = { "stadium", "char" };
        private static readonly string[] WithTheUi = { "ui", "icon", "emoji" };

        public static string Of(string id)
        {
            if (string.IsNullOrEmpty(id)) return "ui";
            int slash = id.IndexOf('/');
            if (slash < 0) return "ui";
            string head = id[..slash];
            if (Array.IndexOf(WithTheUi, head) >= 0) return "ui";
            if (Array.IndexOf(ByMember, head) < 0) return head;
            int next = id.IndexOf('/', slash + 1);
            return next < 0 ? id : id[..next];
        }
    }
}
