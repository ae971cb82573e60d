namespace shop
{
    /// <summary>The shop's scroll position of each category, left to right: offers, boxes, fatality points, coins, gems, tickets.</summary>
    public sealed class ShopCategories
    {
        public readonly int OffersIndex = 0;
        public readonly int FatalityIndex = 2;
        public readonly int CoinsIndex = 3;
        public readonly int GemsIndex = 4;
        public readonly int BoxesIndex = 1;
        public readonly int TicketIndex = 5;
    }
}
