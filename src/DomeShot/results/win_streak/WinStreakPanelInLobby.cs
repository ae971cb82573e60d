using configs.Constants;
using System.Collections;
using core.Dialogs;
using core.eventsystem;
using platform.engine;
using platform.ui;
using ui.animation.WindowAnimation;

namespace results.win_streak
{
    /// <summary>
    /// The lobby's row of cards: the first win of a streak fills none, every further win one more card, so a
    /// glance says how many wins in a row. Past the last card the bar is over-full and its end ball shows the number.
    /// </summary>
    public sealed class WinStreakPanelInLobby : Behaviour
    {
        public const float FULL_AMOUNT = 1f;

        public int _delimCount = 5;
        public List<Image> _cardImages = new();
        public string _gray = WinStreakViews.CARD_EMPTY_SPRITE;
        public string _purple = WinStreakViews.CARD_WON_SPRITE;
        public OverFullWinStreakBall _overFullBall;
        public float _cardStepSeconds = 0.3f;
        public int _currentWinStreak;
        public int _lastWinStreak;

        private Coroutine cardRoutine;
        private WaitForSeconds cardStep;

        private sealed class Flag { public bool Value; }

        /// <summary>The last streak shown is longer than the row of cards.</summary>
        public static bool OverFull
        {
            get => EngineRuntime.CurrentOrNull?.Get<Flag>()?.Value ?? false;
            private set => EngineRuntime.Current.GetOrCreate(static () => new Flag()).Value = value;
        }

        public float FillingPercent => _delimCount <= 0 ? 0f : Math.Clamp((float)_currentWinStreak / _delimCount, 0f, FULL_AMOUNT);

        /// <summary>Cards that show a win, left to right.</summary>
        public int FilledCards
        {
            get
            {
                int n = 0;
                foreach (Image card in _cardImages)
                    if (card != null && card.SpriteId == _purple) n++;
                return n;
            }
        }

        /// <summary>Shows a streak at once.</summary>
        public void SetProgress(int winStreak)
        {
            UpdateWinStreak(Math.Max(winStreak - 1, 0));
            _overFullBall?.UpdateInfo(winStreak);
            if (GameObject.ActiveInHierarchy) RunCardUpdate(false, false);
        }

        /// <summary>Shows a new streak card by card; after a won match it also opens the dialog's short view.</summary>
        public void UpdateProgress(int winStreak, bool isAfterDebriefing)
        {
            UpdateWinStreak(Math.Max(winStreak - 1, 0));
            _overFullBall?.UpdateInfo(winStreak);
            RunCardUpdate(true, isAfterDebriefing);
        }

        private void UpdateWinStreak(int value)
        {
            _lastWinStreak = _currentWinStreak;
            _currentWinStreak = value;
            OverFull = value > _delimCount;
        }

        private void RunCardUpdate(bool withDelays, bool isAfterDebriefing)
        {
            if (cardRoutine != null) StopCoroutine(cardRoutine);
            cardRoutine = null;
            bool grew = _currentWinStreak != 0 && _currentWinStreak >= _lastWinStreak;
            if (grew && !OverFull && WinStreakController.WinStrikeTutorialComplete && isAfterDebriefing) OpenShortView();
            IEnumerator cards = grew ? Fill(withDelays) : Empty(withDelays);
            if (withDelays && GameObject.ActiveInHierarchy) cardRoutine = StartCoroutine(cards);
            else while (cards.MoveNext()) { }
        }

        private static void OpenShortView()
        {
            EventManager.Invoke(BackButtonEvents.BOX_SHOW_ITEM_FINAL);
            WinStreakDialog dialog = DialogManager.Instance?.ShowDialogImmediately<WinStreakDialog>(false);
            if (dialog == null) return;
            ShowWindowAnimation.ShowDialog(dialog, null);
            EventManager<bool>.Invoke(WinStreakEvents.CHANGE_VIEW, true);
        }

        private IEnumerator Fill(bool withDelays)
        {
            for (int i = 0; i < _cardImages.Count; i++)
            {
                string sprite = i < _currentWinStreak ? _purple : _gray;
                Image card = _cardImages[i];
                if (card == null) continue;
                card.SpriteId = sprite;
                if (withDelays) yield return CardStep;
            }
        }

        private IEnumerator Empty(bool withDelays)
        {
            if (_lastWinStreak <= 0) yield break;
            for (int i = _cardImages.Count - 1; i >= 0; i--)
            {
                Image card = _cardImages[i];
                if (card == null || card.SpriteId == _gray) continue;
                card.SpriteId = _gray;
                if (withDelays) yield return CardStep;
            }
        }

        private WaitForSeconds CardStep => cardStep ??= new WaitForSeconds(_cardStepSeconds);
    }
}
