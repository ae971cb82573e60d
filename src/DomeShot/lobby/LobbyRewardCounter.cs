using System.Globalization;
using core.eventsystem;
using platform.engine;
using platform.tween;
using platform.ui;

namespace lobby
{
    /// <summary>
    /// A lobby counter that takes in what its reward bar brings: it holds the amount from before the match while
    /// the icons fly and counts up to the stored amount when the first one lands.
    /// </summary>
    public sealed class LobbyRewardCounter : Behaviour
    {
        public Text _text;
        public LobbyItemAnimation _bar;
        public Func<int> _storedAmount = static () => 0;
        public string _countEvent;
        /// <summary>The coin counter: coins spent or paid while the lobby stays open behind a dialog show at once.</summary>
        public bool _followsBank;

        // Parsed once, and written without boxing the amount.
        private static readonly System.Text.CompositeFormat AmountFormat = System.Text.CompositeFormat.Parse(ui.dialogs.lobbyDialog.LobbyDialog.COINS_FORMAT);

        private readonly Subscriptions subs = new();
        private Action<int> onIconsStarted;
        private Action<(data.save.CurrencyType, int)> onBankChange;
        private int shown;
        private int pending;
        private ValueTween<int> count;
        private float countSeconds;
        private Func<int> getShown;
        private Action<int> write;
        private bool written;

        // The count's texts, made when the icons set off: a count then writes only texts it already has. Beyond this
        // many numbers it steps through evenly spread ones, which at one text a frame reads the same.
        public const int CountTexts = 48;
        private readonly string[] countTexts = new string[CountTexts];
        private int countFrom, countTo, countTextsMade;

        public int Shown => shown;

        protected internal override void Start()
        {
            onIconsStarted = OnIconsStarted;
            if (_bar != null) _bar.RewardIconsStarted += onIconsStarted;
            if (_countEvent != null) subs.On(_countEvent, CountUp);
            if (_followsBank)
            {
                onBankChange = _ => Refresh();
                subs.On(configs.Constants.StoreEvents.UPDATE_CURRENCY_VALUE, onBankChange);
            }
        }

        protected internal override void OnDestroy()
        {
            subs.Clear();
            if (_bar != null && onIconsStarted != null) _bar.RewardIconsStarted -= onIconsStarted;
        }

        /// <summary>Shows the stored amount, unless a reward is on its way in.</summary>
        public void Refresh()
        {
            if (pending == 0) Write(_storedAmount());
        }

        private void OnIconsStarted(int amount)
        {
            count?.Pause();
            pending = amount;
            int stored = _storedAmount();
            MakeCountTexts(stored - amount, stored);
            Write(stored - amount);
        }

        private void MakeCountTexts(int from, int to)
        {
            int span = to - from;
            int made = (int)Math.Min(CountTexts, Math.Abs((long)span) + 1);
            for (int i = 0; i < made; i++)
                countTexts[i] = Format(made == 1 ? from : from + (int)((long)span * i / (made - 1)));
            countFrom = from;
            countTo = to;
            countTextsMade = made;
        }

        /// <summary>The text of a number on the way of the count: the made text at or before it; any other is written anew.</summary>
        private string TextOf(int value)
        {
            int made = countTextsMade;
            if (made == 0 || value < Math.Min(countFrom, countTo) || value > Math.Max(countFrom, countTo)) return Format(value);
            if (made == 1) return countTexts[0];
            long span = countTo - countFrom;
            return countTexts[(int)((value - countFrom) * (long)(made - 1) / span)];
        }

        private static string Format(int value) => string.Format(CultureInfo.InvariantCulture, AmountFormat, value);

        private void CountUp()
        {
            pending = 0;
            // The count is kept and played again on every show; a new length of count needs a new tween.
            float seconds = results.debriefing.RewardAnimationValues.Current.LobbyCountSeconds;
            if (count != null && seconds == countSeconds && count.Replay(_storedAmount())) return;
            count?.Kill();
            getShown ??= () => shown;
            write ??= Write;
            countSeconds = seconds;
            count = Tweens.To(getShown, write, _storedAmount(), seconds).SetEase(Ease.OutQuad).SetAutoKill(false).SetLink(GameObject);
        }

        private void Write(int value)
        {
            // A count stays on some numbers for several frames: the text is only written anew when it changes.
            if (written && value == shown) return;
            written = _text != null;
            shown = value;
            if (_text != null) _text.Value = TextOf(value);
        }
    }
}
