using System.Globalization;
using data.catalogue;
using rewards;

namespace gloryRoad.seasonPass
{
    /// <summary>
    /// What a season's close handed out, one entry per picture: rewards drawn alike (all the coins, one chest kind)
    /// are added up, in the order they were first paid.
    /// </summary>
    public sealed class SeasonPayoutSummary
    {
        private enum Shown { Amount, Count, Percent }

        private struct Entry
        {
            public string Sprite;
            public int Amount;
            public Shown Shown;
        }

        private readonly List<Entry> entries = new();

        public int Count => entries.Count;

        public string Sprite(int i) => entries[i].Sprite;

        /// <summary>"450" for coins, "x2" for two chests or characters, "+10%" for a season boost.</summary>
        public string AmountText(int i)
        {
            Entry e = entries[i];
            string number = e.Amount.ToString(CultureInfo.InvariantCulture);
            return e.Shown switch
            {
                Shown.Count => "x" + number,
                Shown.Percent => "+" + number + "%",
                _ => number,
            };
        }

        public void Sum(IReadOnlyList<Reward> paid)
        {
            entries.Clear();
            foreach (Reward reward in paid)
            {
                if (reward == null) continue;
                string sprite = SeasonPassIcons.For(reward);
                // A box of Amount n is n chests; a character is one, whatever its Amount.
                (int amount, Shown shown) = reward.CollectionType switch
                {
                    RewardCollectionType.Box => (Math.Max(1, reward.Amount), Shown.Count),
                    RewardCollectionType.Character => (1, Shown.Count),
                    RewardCollectionType.SeasonPassBoost => (reward.Amount, Shown.Percent),
                    _ => (reward.Amount, Shown.Amount),
                };
                int at = entries.FindIndex(e => e.Sprite == sprite);
                if (at >= 0)
                {
                    Entry e = entries[at];
                    e.Amount += amount;
                    entries[at] = e;
                }
                else entries.Add(new Entry { Sprite = sprite, Amount = amount, Shown = shown });
            }
        }
    }
}
