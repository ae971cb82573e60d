namespace progression
{
    /// <summary>The pictures of the four rank ranges; every rank icon of the game is drawn from one of them.</summary>
    [Serializable]
    public sealed class RankSprite
    {
        public string FirstRanksRangeSprite = "rank/1";
        public string SecondRanksRangeSprite = "rank/4";
        public string MiddleRanksRangeSprite = "rank/7";
        public string LastRanksRangeSprite = "rank/10";

        /// <summary>A new set of the shipped pictures: a view keeps its own, so choosing one allocates nothing.</summary>
        public static RankSprite Shipped => new();

        /// <summary>Ranks 1-4, 5-9, 10-14; anything else (15 and up, or not yet ranked) takes the last picture.</summary>
        public string For(int rank) => rank switch
        {
            >= 1 and <= 4 => FirstRanksRangeSprite,
            >= 5 and <= 9 => SecondRanksRangeSprite,
            >= 10 and <= 14 => MiddleRanksRangeSprite,
            _ => LastRanksRangeSprite,
        };
    }
}
