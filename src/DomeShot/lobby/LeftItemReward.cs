/*
 * Shows how many reward items are left, driven by notices that other code raises through static
 * methods. RaiseSetCount starts the count and shows the label, RaiseUpdate takes one off, and
 * RaiseClose hides it. Each enabled counter subscribes its own handlers, so callers need no
 * reference to it.
 */
using platform.engine;
using platform.ui;

namespace lobby
{
    /// <summary>The "items left" counter while a reward box is opened; the box presentations drive it through its three notices.</summary>
    public sealed class LeftItemReward : Behaviour
    {
        private sealed class Notices
        {
            public Action<int> SetCount;
            public Action Update, Close;
        }

        /// <summary>
        /// The handlers live in an object held by the current engine runtime and created on first
        /// use, so the static events belong to that runtime and not to the class.
        /// </summary>
        private static Notices N => EngineRuntime.Current.GetOrCreate(static () => new Notices());

        public static event Action<int> SetCountRewardItemText { add => N.SetCount += value; remove => N.SetCount -= value; }
        public static event Action UpdateCountRewardItemText { add => N.Update += value; remove => N.Update -= value; }
        public static event Action CloseCountRewardItemText { add => N.Close += value; remove => N.Close -= value; }

        /// <summary>
        /// Without an enabled counter or other subscriber, raising a notice does nothing.
        /// </summary>
        public static void RaiseSetCount(int amount) => N.SetCount?.Invoke(amount);
        public static void RaiseUpdate() => N.Update?.Invoke();
        public static void RaiseClose() => N.Close?.Invoke();

        public GameObject _textLeftItem;
        public Text _textLeftItemCount;
        public int _amountReward;

        private Action<int> start;
        private Action update, close;

        protected internal override void Awake()
        {
            start = StartCountItemText;
            update = UpdateCountItemText;
            close = CloseCountItemText;
        }

        protected internal override void OnEnable()
        {
            // Subscribed just while enabled: a count raised while the counter is disabled is not
            // caught up later.
            SetCountRewardItemText += start;
            UpdateCountRewardItemText += update;
            CloseCountRewardItemText += close;
        }

        protected internal override void OnDisable()
        {
            SetCountRewardItemText -= start;
            UpdateCountRewardItemText -= update;
            CloseCountRewardItemText -= close;
        }

        public void StartCountItemText(int amount)
        {
            // A start with 3 writes 3, and the next three updates write 2, 1 and 0. A new start
            // overwrites whatever was left.
            _amountReward = amount;
            _textLeftItem?.SetActive(true);
            Write();
        }

        // The last card's update comes just before the counter closes: it stops at 0 rather than writing "-1".
        public void UpdateCountItemText()
        {
            if (_amountReward > 0) _amountReward--;
            Write();
        }

        /// <summary>
        /// Hides the label but keeps _amountReward; the next start replaces it.
        /// </summary>
        public void CloseCountItemText() => _textLeftItem?.SetActive(false);

        private void Write()
        {
            if (_textLeftItemCount != null) _textLeftItemCount.Value = _amountReward.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
