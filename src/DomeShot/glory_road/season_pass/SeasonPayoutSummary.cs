using System.Globalization;
using data.catalogue;
using rewards;

namespace gloryRoad.seasonPass
{
    /// <summary>
    /// What a season's close handed out, one entry per picture: rewards drawn alike (all the coins, one chest kind)
    /// are added up, in the order they were first paid. A season boost is left out: the reset that follows clears it.
    /// </summary>
    public sealed class SeasonPayoutSummary
    {
        private struct Entry
        {
            public string Sprite;
            public int Amount;
            /// <summary>Shown as a count ("x2") rather than an amount.</summary>
            public bool Counted;
        }

        private readonly List<Entry> entries = new();

        public int Count => entries.Count;

        public string Sprite(int i) => entries[i].Sprite;

        /// <summary>"450" for coins, "x2" for two chests or characters.</summary>
        public string AmountText(int i)
        {
            Entry e = entries[i];
            string number = e.Amount.ToString(CultureInfo.InvariantCulture);
            return e.Counted ? "x" + number : number;
        }

        public void Sum(IReadOnlyList<Reward> paid)
        {
            entries.Clear();
            foreach (Reward reward in paid)
            {
                if (reward == null || reward.CollectionType == RewardCollectionType.SeasonPassBoost) continue;
                string sprite = SeasonPassIcons.For(reward);
                // A box of Amount n is n chests; a character is one, whatever its Amount.
                (int amount, bool counted) = reward.CollectionType switch
                {
                    RewardCollectionType.Box => (Math.Max(1, reward.Amount), true),
                    RewardCollectionType.Character => (1, true),
                    _ => (reward.Amount, false),
                };
                int at = entries.FindIndex(e => e.Sprite == sprite);
                if (at >= 0)
                {
                    Entry e = entries[at];
                    e.Amount += amount;
                    entries[at] = e;
                }
                else entries.Add(new Entry { Sprite = sprite, Amount = amount, Counted = counted });
            }
        }
    }
}
