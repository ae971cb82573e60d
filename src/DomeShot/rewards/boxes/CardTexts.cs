using System.Globalization;
using platform.engine;

namespace rewards.boxes
{
    /// <summary>The amount texts of the cards; the small amounts a box holds are kept for the run, so a steady opening makes no strings.</summary>
    public static class CardTexts
    {
        private const int Kept = 1000;

        private sealed class TextCache { public readonly string[] Texts = new string[Kept]; }

        /// <summary>"x" followed by the amount.</summary>
        public static string Times(int amount)
        {
            if (amount < 0 || amount >= Kept) return "x" + amount.ToString(CultureInfo.InvariantCulture);
            string[] texts = EngineRuntime.Current.GetOrCreate(static () => new TextCache()).Texts;
            return texts[amount] ??= "x" + amount.ToString(CultureInfo.InvariantCulture);
        }
    }
}
