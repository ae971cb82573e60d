using data.catalogue;

namespace shop.panels
{
    /// <summary>The sprite ids the shop's cards and panels draw with.</summary>
    public static class ShopArt
    {
        public const string Coin = "icon/coin";
        public const string Gem = "icon/gem";
        public const string Ticket = "icon/ticket";
        public const string FatalityPoints = "icon/fatality_points";
        public const string NoAds = "icon/no_ads";

        private static readonly string[] Boxes = { "box/simple_box", "box/big_box", "box/mega_box", "box/mega_pack", "box/epic_pack", "box/legendary_pack" };

        public static string BoxSprite(BoxDataType type) => (int)type >= 0 && (int)type < Boxes.Length ? Boxes[(int)type] : Boxes[0];

        /// <summary>A bigger pile for a later, dearer card of the panel.</summary>
        public static string Pile(string kind, int index) => "icon/" + kind + "/" + Math.Clamp(index + 1, 1, 3);
    }
}
