using System.Collections;
using configs.Constants;
using core.eventsystem;
using core.logging;
using platform.engine;
using platform.ui;

namespace results.end_window
{
    /// <summary>Marks, row by row, the lower of the two sides' numbers with a colour of its own.</summary>
    public sealed class StatsEndComparator : Behaviour
    {
        public const string DIFFERENT_AMOUNT_LOG = "Different stats amount";

        /// <summary>Numbers closer than this count as equal (damage is a fraction).</summary>
        public const float EQUAL_BELOW = 0.05f;

        public StatsEndShower _leftStats;
        public StatsEndShower _rightStats;
        public Color _lowerColor = new(1f, 0.42f, 0.35f, 1f);

        private static readonly WaitForEndOfFrame EndOfFrame = new();
        private readonly Subscriptions subs = new();

        protected internal override void Awake() => subs.On(GameEvents.GAME_FINISH, OnGameFinish);

        protected internal override void OnDestroy() => subs.Clear();

        private void OnGameFinish()
        {
            if (IsActiveAndEnabled) StartCoroutine(CompareAtEndOfFrame());
        }

        // Both columns write their rows on the same event; the comparison waits until they have.
        private IEnumerator CompareAtEndOfFrame()
        {
            yield return EndOfFrame;
            CompareStats();
        }

        public void CompareStats()
        {
            IReadOnlyList<Text> left = _leftStats.TextList, right = _rightStats.TextList;
            if (left.Count != right.Count)
            {
                CustomLog.Send(DIFFERENT_AMOUNT_LOG);
                return;
            }
            for (int i = 0; i < left.Count; i++)
            {
                if (left[i] != null) left[i].Color = Color.White;
                if (right[i] != null) right[i].Color = Color.White;
            }
            IReadOnlyList<float> a = _leftStats.Values, b = _rightStats.Values;
            for (int i = 0; i < left.Count; i++)
            {
                if (MathF.Abs(a[i] - b[i]) < EQUAL_BELOW) continue;
                Text lower = a[i] < b[i] ? left[i] : right[i];
                if (lower != null) lower.Color = _lowerColor;
            }
        }
    }
}
