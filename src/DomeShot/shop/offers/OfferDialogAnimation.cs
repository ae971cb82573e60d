/*
 * Plays one staged run at a time, standard or discount/last-chance, on the objects assigned to it.
 * Begin stops the previous run, hides the objects and makes a new master sequence; Place then puts
 * a callback on it at a stage's insert time, and the callback builds that stage's tweens when it
 * fires. Those tweens are not part of the master, so they go through Keep into a shared list, and
 * Stop kills both. IsLastChance has to be set before the discount run starts. When the buy button
 * has grown in, the run pulses it, raises an event and calls the show-complete callback.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.tween;
using platform.ui;

namespace shop.offers
{
    /// <summary>
    /// The offer dialog's staged entrance: the title ribbon pops in, the window swells, the reward cards arrive one
    /// by one and the buy button grows in and pulses. The discount and last-chance run adds the clock, the dialog
    /// title, the countdown, the crossed-out price and the badge; at the last chance the countdown and clock turn red
    /// and pulse. It only moves and shows objects; the offer's state is the controller's.
    /// </summary>
    public sealed class OfferDialogAnimation : Behaviour
    {
        public GameObject _offerTitle;
        public Transform _offerTitleBg;
        public Text _titleText;
        public Text _dialogTitleText;
        public Text _countdownText;
        public GameObject _clock;
        /// <summary>
        /// Order matters: entries 1 and 2 are spun as the hands, while entry 0 only slides, fades
        /// and is tinted with the rest.
        /// </summary>
        public List<Image> _clockParts = new();
        public GameObject _offerWindowBack;
        public GameObject _backButton;
        public GameObject _offerWindow;
        public List<GameObject> _cards = new();
        public List<GameObject> _plus = new();
        public List<GameObject> _cardsTitle = new();
        public List<GameObject> _cardsIconScaled = new();
        /// <summary>
        /// Order matters: entry 1 is treated as the coins and gets an extra stretch, and the
        /// resting heights are matched to this list by index.
        /// </summary>
        public List<GameObject> _cardsIconMoved = new();
        public List<GameObject> _cardsAmount = new();
        public Image _buyButton;
        public GameObject _standardPrice;
        public GameObject _standardPriceLine;
        public GameObject _discount;
        public Image _discountIcon;
        public List<GameObject> _boostIcons = new();
        public List<GameObject> _boostsStars = new();
        public List<GameObject> _coinsStars = new();

        /// <summary>
        /// Tweens started by the stages of the present run. Finished ones stay in the list until
        /// Stop clears it.
        /// </summary>
        private readonly List<Tween> running = new();
        private Sequence master;
        private Action showComplete;
        /// <summary>
        /// Resting height of the moved icon at the same index, needed because the icon stage shifts
        /// the icons away from it.
        /// </summary>
        private float[] iconRestY = Array.Empty<float>();
        private float countdownStartY, clockStartX, dialogTitleStartY;

        /// <summary>
        /// Read when the run starts and again as the clock and countdown stages fire, so a change
        /// in mid-run affects the stages still to come but leaves CurrentRun as it was.
        /// </summary>
        public bool IsLastChance { get; set; }

        /// <summary>The run last started; null once stopped.</summary>
        public OfferState? CurrentRun { get; private set; }

        private static OfferAnimationValues V => OfferAnimationValues.Current;
        /// <summary>
        /// Tested in completion callbacks and before endless loops, since the dialog may have been
        /// hidden in the meantime. It also needs the buy button, so without one neither pulses nor
        /// spins start.
        /// </summary>
        private bool StillShown => IsActiveAndEnabled && _buyButton != null;

        /// <summary>
        /// Holds one callback: a later call replaces the earlier one. Stop leaves it in place, so
        /// it serves later runs too.
        /// </summary>
        public void SetShowCompleteCallback(Action callback) => showComplete = callback;

        // The resting poses are taken once, with the layout at rest.
        protected internal override void Awake()
        {
            // Must run before a stage moves the icons, or a displaced height would be taken as the
            // resting one.
            iconRestY = _cardsIconMoved.Select(i => i.Transform.LocalPosition.Y).ToArray();
            if (_countdownText != null) countdownStartY = _countdownText.Transform.LocalPosition.Y;
            if (_clock != null) clockStartX = _clock.Transform.LocalPosition.X;
            if (_dialogTitleText != null) dialogTitleStartY = _dialogTitleText.Transform.LocalPosition.Y;
        }

        /// <summary>
        /// Without this the endless pulses and spins would have nothing to end them once the dialog
        /// is hidden.
        /// </summary>
        protected internal override void OnDisable() => Stop();

        /// <summary>
        /// The clock, dialog title, countdown, old price and badge get no stage here, so they stay
        /// hidden as Begin left them.
        /// </summary>
        public void StandardOfferAnimation()
        {
            Begin(OfferState.Standard);
            Place(V.Title, PlayTitle);
            Place(V.WindowBack, PlayWindowBack);
            PlaceCommon();
            master.Play();
        }

        /// <summary>
        /// The order of the Place calls does not set the timing; the insert time of the stage does.
        /// </summary>
        public void DiscountAndLastChanceAnimation()
        {
            Begin(IsLastChance ? OfferState.LastChance : OfferState.Discount);
            Place(V.Title, PlayTitle);
            Place(V.WindowBack, PlayWindowBack);
            Place(V.Clock, PlayClock);
            Place(V.DialogTitle, PlayDialogTitle);
            Place(V.DiscountBadge, PlayDiscountBadge);
            Place(V.StandardPriceLine, PlayStandardPriceLine);
            Place(V.Countdown, PlayCountdown);
            PlaceCommon();
            master.Play();
        }

        /// <summary>
        /// Card titles have no entry here because the card stage schedules them itself.
        /// </summary>
        private void PlaceCommon()
        {
            Place(V.Cards, PlayCards);
            Place(V.Plus, PlayPlus);
            Place(V.CardIcons, PlayCardIcons);
            Place(V.CardAmounts, PlayCardAmounts);
            Place(V.BuyButton, PlayBuyButton);
        }

        private void Begin(OfferState run)
        {
            Stop();
            // Set after Stop, which clears it.
            CurrentRun = run;
            // Single objects may be unassigned and are skipped when null; the lists below have no
            // such check, so their entries must be present.
            foreach (GameObject go in new[] { _offerTitle, _dialogTitleText?.GameObject, _countdownText?.GameObject, _clock, _offerWindowBack,
                         _backButton, _offerWindow, _standardPrice, _standardPriceLine, _buyButton?.GameObject, _discount })
                go?.SetActive(false);
            // The boost icons and both star lists are only hidden by this class; no stage here
            // shows them again.
            foreach (List<GameObject> list in new[] { _cards, _plus, _cardsTitle, _cardsIconMoved, _cardsIconScaled, _cardsAmount, _boostIcons, _boostsStars, _coinsStars })
                foreach (GameObject go in list) go.SetActive(false);
            master = Tweens.Sequence();
            master.SetAutoKill(true);
        }

        /// <summary>
        /// The master goes first so that no further stage fires, then the tweens already started.
        /// Poses are not put back, which is why the stages set their own starting values.
        /// </summary>
        private void Stop()
        {
            master?.Kill();
            master = null;
            foreach (Tween t in running) t.Kill();
            running.Clear();
            CurrentRun = null;
        }

        /// <summary>
        /// The stage values are taken now and handed over when the callback fires; other settings
        /// read through V inside a stage are looked up at that later moment.
        /// </summary>
        private void Place(OfferAnimationValues.Stage stage, Action<OfferAnimationValues.Stage> play) =>
            master.InsertCallback(stage.InsertTime, () => play(stage));

        /// <summary>
        /// Hands back the same tween with its own type so that calls can be chained. A stage's
        /// top-level tween that skips this would outlive Stop.
        /// </summary>
        private T Keep<T>(T tween) where T : Tween
        {
            running.Add(tween);
            return tween;
        }

        private void PlayTitle(OfferAnimationValues.Stage s)
        {
            if (_offerTitleBg == null) return;
            _offerTitleBg.LocalScale = new Vector3(0.1f, 0.1f, 1f);
            if (_titleText != null) _titleText.Color = _titleText.Color with { A = 0f };
            Sequence q = Keep(Tweens.Sequence());
            // The ribbon is shown only as its first tween starts, already shrunk. Height
            // overshoots to 1.4 and heads back to 1 from 0.25 s on. The closing swing has four
            // passes, 1 to 1.2, back, out and back, each a quarter of its total time; an even
            // count is needed to end at 1.
            q.Append(_offerTitleBg.TweenScaleX(1f, V.OfferTitleDurationX).SetEase(s.Ease).OnStart(() => _offerTitle?.SetActive(true)))
                .Join(_offerTitleBg.TweenScaleY(1.4f, V.OfferTitleDurationY))
                .Insert(0.25f, _offerTitleBg.TweenScaleY(1f, V.OfferTitleDurationY))
                .Append(_offerTitleBg.TweenScaleX(1.2f, V.OfferTitleDurationYoYo / 4f).SetEase(s.Ease).SetLoops(4, LoopType.Yoyo));
            // The text was made transparent above and appears only after the last swing. This fade
            // is created then, outside the sequence, so it needs its own Keep.
            if (_titleText != null) q.AppendCallback(() => Keep(_titleText.TweenFade(1f, V.OfferTitleDurationY)));
        }

        private void PlayWindowBack(OfferAnimationValues.Stage s)
        {
            if (_offerWindowBack == null) return;
            Transform t = _offerWindowBack.Transform;
            t.LocalScale = Vector3.One * V.StartOfferWindowBackScale;
            _backButton?.SetActive(false);
            _offerWindowBack.SetActive(true);
            // Grows to 1.05 over the stage's duration, then kicks to 1.15 and settles at 1 in 0.05
            // s each. The back button appears after the first growth, so it cannot be used before
            // that.
            Keep(Tweens.Sequence())
                .Append(t.TweenScale(1.05f, s.Duration).OnComplete(() => _backButton?.SetActive(true)))
                .Append(t.TweenScale(1.15f, 0.05f).SetEase(s.Ease))
                .Append(t.TweenScale(1f, 0.05f));
        }

        private void PlayClock(OfferAnimationValues.Stage s)
        {
            if (_clock == null || !IsActiveAndEnabled) return;
            Transform t = _clock.Transform;
            t.LocalPosition = t.LocalPosition with { X = clockStartX + V.ClockOffsetX };
            // At the last chance the parts take the warning colour; otherwise they keep their own.
            // Both start almost transparent.
            foreach (Image part in _clockParts) part.Color = (IsLastChance ? V.LastChanceColor : part.Color) with { A = 0.2f };
            _clock.SetActive(true);
            // Indexes 1 and 2 exist only from three parts up. With a stage of 1 s, part 1 turns
            // once in 2 s and part 2 once in 1 s.
            if (_clockParts.Count > 2)
            {
                Spin(_clockParts[1].Transform, s.Duration * 2f);
                Spin(_clockParts[2].Transform, s.Duration);
            }
            // The pulse waits for the slide to end and uses the countdown stage's duration, so
            // clock and countdown beat at the same pace.
            Keep(t.TweenLocalPositionX(clockStartX, s.Duration).SetEase(s.Ease)
                .OnComplete(() => { if (IsLastChance) Pulse(t, V.LastChanceScale, V.Countdown.Duration); }));
            foreach (Image part in _clockParts) Keep(part.TweenFade(1f, s.Duration).SetEase(Ease.Linear));
        }

        private void PlayDialogTitle(OfferAnimationValues.Stage s)
        {
            if (_dialogTitleText == null) return;
            Transform t = _dialogTitleText.Transform;
            _dialogTitleText.Color = _dialogTitleText.Color with { A = 0.5f };
            _dialogTitleText.GameObject.SetActive(true);
            // Moves to the offset position while fading in, then to rest, taking twice the stage's
            // duration. The final height is rounded to a whole number: a rest of 40.6 ends at 41.
            Keep(Tweens.Sequence())
                .Append(t.TweenLocalPositionY(dialogTitleStartY + V.DialogTitleTextOffset, s.Duration).SetEase(s.Ease))
                .Join(_dialogTitleText.TweenFade(1f, s.Duration).SetEase(s.Ease))
                .Append(t.TweenLocalPositionY(dialogTitleStartY, s.Duration).OnComplete(() => t.LocalPosition = t.LocalPosition with { Y = MathF.Round(dialogTitleStartY) }));
        }

        private void PlayCountdown(OfferAnimationValues.Stage s)
        {
            if (_countdownText == null) return;
            Transform t = _countdownText.Transform;
            t.LocalPosition = t.LocalPosition with { Y = t.LocalPosition.Y + V.CountdownOffsetY };
            _countdownText.GameObject.SetActive(true);
            if (IsLastChance) _countdownText.Color = V.LastChanceColor;
            Keep(t.TweenLocalPositionY(countdownStartY, s.Duration).SetEase(s.Ease).OnComplete(() =>
            {
                t.LocalPosition = t.LocalPosition with { Y = MathF.Round(countdownStartY) };
                // Started only after landing, so the pulse does not overlap the slide.
                if (IsLastChance) Pulse(t, V.LastChanceScale, s.Duration);
            }));
        }

        private void PlayCards(OfferAnimationValues.Stage s)
        {
            Sequence q = Keep(Tweens.Sequence());
            for (int i = 0; i < _cards.Count; i++)
            {
                // A local copy for the callback: the loop variable is shared by all passes and
                // would have moved on by the time the tween starts.
                GameObject card = _cards[i];
                card.Transform.LocalScale = Vector3.One * V.StartCardScale;
                float at = i * V.CardsInsertTimeStep;
                q.Insert(at, card.Transform.TweenScale(1f, s.Duration).SetEase(s.Ease).OnStart(() => card.SetActive(true)));
                // Begins when the growth ends and takes one more duration, out and back. With a
                // step of 0.1 s and a duration of 0.2 s, the third card starts at 0.2 s, is full
                // size at 0.4 s and at rest at 0.6 s.
                q.Insert(at + s.Duration, card.Transform.TweenScale(1.1f, s.Duration / 2f).SetEase(s.Ease).SetLoops(2, LoopType.Yoyo));
            }
            // Counted from the start of the card stage, not of the run.
            q.InsertCallback(V.CardsTitleInsertTime, () => PlayCardTitles(V.CardTitles));
        }

        private void PlayCardTitles(OfferAnimationValues.Stage s)
        {
            EventManager.Invoke(OfferDialogEvents.SHOW_CARD);
            Sequence q = Keep(Tweens.Sequence());
            foreach (GameObject title in _cardsTitle)
            {
                title.SetActive(true);
                q.Join(title.Transform.TweenScale(V.CardsTitleScaled, s.Duration));
            }
            Sequence back = Keep(Tweens.Sequence());
            foreach (GameObject title in _cardsTitle) back.Join(title.Transform.TweenScale(1f, s.Duration));
            // Prepending pushes the joined tweens back by one duration, so the shrinking starts
            // just as the growth in the other sequence ends.
            back.PrependInterval(s.Duration);
        }

        private void PlayPlus(OfferAnimationValues.Stage s)
        {
            // The window has no stage of its own and appears with this one, even when there are no
            // plus signs.
            _offerWindow?.SetActive(true);
            Sequence q = Keep(Tweens.Sequence());
            for (int i = 0; i < _plus.Count; i++)
            {
                _plus[i].Transform.LocalScale = Vector3.One;
                _plus[i].SetActive(true);
                // The signs are visible from the start of the stage; only their scaling out and
                // back is staggered, lasting one duration per sign.
                q.Insert(i * V.PlusInsertTimeStep, _plus[i].Transform.TweenScale(V.MinPlusScale, s.Duration / 2f).SetEase(s.Ease).SetLoops(2, LoopType.Yoyo));
            }
        }

        private void PlayCardIcons(OfferAnimationValues.Stage s)
        {
            foreach (GameObject icon in _cardsIconMoved)
            {
                icon.Transform.LocalPosition = icon.Transform.LocalPosition with { Y = V.StartCardsIconLocalPositionY };
                icon.SetActive(false);
            }
            GameObject coins = _cardsIconMoved.Count > 1 ? _cardsIconMoved[1] : null;
            if (coins != null) coins.Transform.LocalScale = new Vector3(V.CoinsIconFirstScaledX, V.CoinsIconFirstScaledY, 1f);
            // Only entry 0 is shown again below; further entries stay hidden.
            foreach (GameObject icon in _cardsIconScaled) icon.SetActive(false);
            Sequence q = Keep(Tweens.Sequence());
            if (_cardsIconScaled.Count > 0)
            {
                Transform t = _cardsIconScaled[0].Transform;
                _cardsIconScaled[0].SetActive(true);
                q.Append(t.TweenScale(V.CardsIconScaledValue, 0.6f * s.Duration).SetEase(s.Ease)).Append(t.TweenScale(1f, 0.4f * s.Duration).SetEase(s.Ease));
            }
            float from = V.CardsIconInsertTimeForMoved;
            for (int i = 0; i < _cardsIconMoved.Count; i++)
            {
                GameObject icon = _cardsIconMoved[i];
                // Falls back to 0 for an icon added to the list after Awake, which has no stored
                // height.
                float rest = i < iconRestY.Length ? iconRestY[i] : 0f;
                // The moved icons rise together, unlike the cards. Each stays hidden until its
                // tween starts, so it is not seen waiting at the start height.
                q.Insert(from, icon.Transform.TweenLocalPositionY(rest, s.Duration).SetEase(s.Ease).OnStart(() => icon.SetActive(true))
                    .OnComplete(() => icon.Transform.LocalPosition = icon.Transform.LocalPosition with { Y = MathF.Round(rest) }));
            }
            if (coins == null) return;
            Transform c = coins.Transform;
            // Stretches for 0.7 of the duration and returns to normal in the remaining 0.3, so the
            // coins regain their shape just as they reach their resting height.
            q.Insert(from, c.TweenScaleY(V.CoinsIconSecondScaledY, 0.7f * s.Duration)).Insert(from, c.TweenScaleX(V.CoinsIconSecondScaledX, 0.7f * s.Duration))
                .Insert(from + 0.7f * s.Duration, c.TweenScale(1f, 0.3f * s.Duration));
        }

        private void PlayCardAmounts(OfferAnimationValues.Stage s)
        {
            Sequence q = Keep(Tweens.Sequence());
            for (int i = 0; i < _cardsAmount.Count; i++)
            {
                Transform t = _cardsAmount[i].Transform;
                t.LocalScale = Vector3.One;
                _cardsAmount[i].SetActive(true);
                // Two half-duration passes bring the amount back to scale 1; entry i starts i
                // steps into the stage.
                q.Insert(i * V.CardsAmountInsertTimeStep, t.TweenScale(V.CardsAmountScaled, s.Duration / 2f).SetEase(s.Ease).SetLoops(2, LoopType.Yoyo));
            }
        }

        private void PlayStandardPriceLine(OfferAnimationValues.Stage s)
        {
            if (_standardPriceLine == null) return;
            _standardPriceLine.Transform.LocalScale = new Vector3(V.StandardPriceLineStartScaled, 1f, 1f);
            // The old price is shown together with its line, so without a line object it stays
            // hidden too.
            _standardPrice?.SetActive(true);
            _standardPriceLine.SetActive(true);
            Keep(_standardPriceLine.Transform.TweenScale(1f, s.Duration).SetEase(s.Ease));
        }

        private void PlayDiscountBadge(OfferAnimationValues.Stage s)
        {
            if (_discount == null) return;
            _discount.Transform.LocalScale = Vector3.One * 4f;
            if (_discountIcon != null) _discountIcon.Color = _discountIcon.Color with { A = 0.2f };
            _discount.SetActive(true);
            // The badge shrinks from four times its size over V.DiscountDuration; the stage passed
            // in supplies only the insert time. The sale event is raised on landing, and only if
            // the dialog is still up.
            Keep(_discount.Transform.TweenScale(1f, V.DiscountDuration).SetEase(Ease.Linear).OnComplete(() =>
            {
                if (!StillShown) return;
                Pulse(_buyButton.Transform, Vector3.One * V.BuyButtonSecondScaled, 0.5f);
                EventManager.Invoke(OfferDialogEvents.SHOW_SALE);
            }));
            if (_discountIcon != null) Keep(_discountIcon.TweenFade(1f, V.DiscountDuration).SetEase(Ease.Linear));
        }

        private void PlayBuyButton(OfferAnimationValues.Stage s)
        {
            if (_buyButton == null) return;
            Transform t = _buyButton.Transform;
            t.LocalScale = Vector3.One * V.BuyButtonStartScaled;
            _buyButton.Color = _buyButton.Color with { A = 0.2f };
            _buyButton.GameObject.SetActive(true);
            Keep(_buyButton.TweenFade(1f, s.Duration).SetEase(Ease.Linear));
            Keep(t.TweenScale(1f, s.Duration).SetEase(s.Ease).OnComplete(() =>
            {
                if (!StillShown) return;
                Pulse(t, Vector3.One * V.BuyButtonSecondScaled, 0.5f);
                EventManager.Invoke(OfferDialogEvents.SHOW_PRICE);
                // The dialog uses this to start listening to the system back button, so a run
                // stopped before the button is full size does not reach it.
                showComplete?.Invoke();
            }));
        }

        /// <summary>Out to the scale and back, linear, for as long as the run lasts.</summary>
        private void Pulse(Transform target, Vector3 scale, float duration)
        {
            if (!StillShown) return;
            // Loops without end and never completes by itself, so Keep is what lets Stop end it.
            Keep(target.TweenScale(scale, duration).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo));
        }

        // One full turn per pass, back to the same angle, so the hand never jumps.
        private void Spin(Transform hand, float duration)
        {
            if (!StillShown) return;
            // Starts from wherever the hand stands now; from 90 it runs down to -270, always
            // turning the same way.
            float start = hand.LocalRotation;
            Keep(Tweens.To(() => hand.LocalRotation, r => hand.LocalRotation = r, start - 360f, duration)
                .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart));
        }
    }
}
