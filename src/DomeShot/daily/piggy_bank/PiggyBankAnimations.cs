/*
 * Runs the piggy-bank dialog's motion, one component to an effect. The tweened ones keep their
 * running sequence or tweens in fields, and OnDisable kills these and puts the pose back or hides
 * the piece, so a dialog closed half-way does not reopen in a broken pose. PiggyBankBreakAnimation
 * joins the others up: Play locks the buttons, spills the crystals at the burst and ends in
 * Finish, which unlocks them and starts the level roll-over. PiggyBankController starts and stops
 * the bag's hop and the bar's shake as the bank becomes openable or not. The rays need no tween
 * and turn in Update.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.tween;
using platform.ui;

namespace daily
{
    /// <summary>While the bank can be opened the bag hops now and then; stopping puts it back where it started.</summary>
    public sealed class PiggyBankBagJump : Behaviour
    {
        public RectTransform _bag;
        public float _startDelay = 1f, _height = 20f, _upDuration = 0.5f, _downDuration = 0.5f, _pause = 2f;
        public Ease _ease = Ease.OutQuad;
        private Sequence sequence;
        /// <summary>
        /// The resting place, read once before the first hop and kept from then on, so a position
        /// caught in mid-hop cannot become the new rest.
        /// </summary>
        private Vector2 start;
        private bool hasStart;

        public bool IsRunning => sequence != null && sequence.IsActive;

        public void StartJump()
        {
            // A running loop is left alone, so the controller can call this at every refresh
            // without the hop starting over from its delay.
            if (_bag == null || IsRunning) return;
            if (!hasStart) { start = _bag.AnchoredPosition; hasStart = true; }
            // The start delay is inside the looped sequence, so it comes back on each pass: with
            // the default numbers a pass takes 1 + 0.5 + 0.5 + 2 = 4 seconds, and the bag rests 3
            // seconds between landing and the next hop.
            sequence = Tweens.Sequence()
                .AppendInterval(_startDelay)
                .Append(_bag.TweenLocalPositionY(start.Y + _height, _upDuration).SetEase(_ease))
                .Append(_bag.TweenLocalPositionY(start.Y, _downDuration).SetEase(_ease))
                .AppendCallback(static () => EventManager.Invoke(BackButtonEvents.BOX_JUMP_SOUND))
                .AppendInterval(_pause)
                .SetLoops(-1)
                .SetUpdate(true);
        }

        public void StopJump()
        {
            sequence?.Kill();
            sequence = null;
            // Without hasStart, a stop that comes before any hop would move the bag to the unset
            // start, which is zero.
            if (_bag != null && hasStart) _bag.AnchoredPosition = start;
        }

        protected internal override void OnDisable() => StopJump();
    }

    /// <summary>The dialog's progress bar shakes and pulses while the bank can be opened.</summary>
    public sealed class PiggyBankProgressBarAnimation : Behaviour
    {
        public RectTransform _bar;
        private Tween shake, pulse;
        private Vector2 start;
        private bool hasStart;

        public bool IsRunning => pulse != null && pulse.IsActive;

        /// <summary>
        /// Unlike the bag's hop, a repeated call starts afresh. StopAnimation comes first so that
        /// the new shake begins from the resting position and scale, not from wherever the last one
        /// had got to.
        /// </summary>
        public void StartAnimation()
        {
            if (_bar == null) return;
            StopAnimation();
            if (!hasStart) { start = _bar.AnchoredPosition; hasStart = true; }
            shake = _bar.ShakePosition(1f, new Vector3(10f, 0f, 0f), 10, 90f).SetLoops(-1);
            pulse = _bar.TweenScale(new Vector3(1.05f, 1.05f, 1f), 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }

        /// <summary>
        /// Can be called at any time, running or not. The position is written back only once a
        /// start has been recorded; the scale rests at one, so it needs no record.
        /// </summary>
        public void StopAnimation()
        {
            shake?.Kill();
            pulse?.Kill();
            shake = pulse = null;
            if (_bar == null) return;
            if (hasStart) _bar.AnchoredPosition = start;
            _bar.LocalScale = Vector3.One;
        }

        protected internal override void OnDisable() => StopAnimation();
    }

    /// <summary>
    /// The opening: the bank jumps, shakes, swells and shrinks away, then the new bank falls in and squashes on
    /// landing. At its end the buttons act again and, below the top level, the level texts roll over.
    /// </summary>
    public sealed class PiggyBankBreakAnimation : Behaviour
    {
        public RectTransform _bank;
        public CanvasGroup _bankGroup;
        public PiggyBankController _controller;
        public PiggyBankDialog _dialog;
        public PiggyBankLevelAnimation _levelAnimation;
        /// <summary>The crystals that spill out of the bank as it bursts.</summary>
        public PiggyBankCrystalFall[] _crystalFalls = Array.Empty<PiggyBankCrystalFall>();
        private Sequence sequence;
        /// <summary>
        /// The anchored resting place for OnDisable, recorded once. Play takes its landing point
        /// separately, from the local position at the moment it starts.
        /// </summary>
        private Vector2 home;
        private bool hasHome;
        private Action burst;

        public bool IsRunning => sequence != null && sequence.IsActive;

        /// <summary>
        /// Does nothing while an opening is already running. The tweens up to the burst take 0.5 +
        /// 0.5 + 0.2 + 0.2 + 0.5 = 1.9 seconds, the fall 0.7 and the squash 0.4, so Finish comes
        /// about 3 seconds after the call.
        /// </summary>
        public void Play()
        {
            if (_bank == null || IsRunning) return;
            if (!hasHome) { home = _bank.AnchoredPosition; hasHome = true; }
            // With this false, BreakPiggyBank returns at once, so a tap cannot start a second
            // opening during this one. Finish sets it back, or OnDisable if the sequence is cut
            // short.
            if (_controller != null) _controller.IsCanButtonTap = false;
            if (_dialog != null) _dialog.IsListenerBackButton = false;
            Vector3 place = _bank.LocalPosition;
            Vector3 above = place + new Vector3(0f, 500f, 0f);
            sequence = Tweens.Sequence()
                .Append(_bank.TweenLocalJump(place, 30f, 1, 0.5f).SetEase(Ease.OutBounce))
                .AppendCallback(static () => EventManager.Invoke(BackButtonEvents.BOX_OPEN_SOUND))
                .Append(_bank.ShakePosition(0.5f, new Vector3(10f, 10f, 0f), 10, 90f))
                .Append(_bank.TweenScale(1.2f, 0.2f).SetEase(Ease.OutBack))
                .Append(_bank.TweenScale(0.8f, 0.2f).SetEase(Ease.InBack))
                .Append(_bank.TweenScale(0f, 0.5f).SetEase(Ease.InBack));
            // Join runs beside the tween appended last, so this has to follow the shrink to zero
            // directly; after another Append the fade would go with that step instead.
            if (_bankGroup != null) sequence.Join(_bankGroup.TweenFade(0f, 0.5f));
            burst ??= SpillCrystals;
            // The bank is moved 500 units up only after it has shrunk to nothing and faded out, so
            // the move is not seen. Its scale is back at one before the fall, during whose first
            // 0.3 seconds it fades in.
            sequence.AppendCallback(burst)
                .AppendCallback(() =>
                {
                    _bank.LocalPosition = above;
                    _bank.LocalScale = Vector3.One;
                })
                .Append(_bank.TweenLocalPosition(place, 0.7f).SetEase(Ease.InCirc));
            if (_bankGroup != null) sequence.Join(_bankGroup.TweenFade(1f, 0.3f));
            sequence.Append(_bank.TweenScale(new Vector3(1.5f, 0.5f, 1f), 0.1f).SetEase(Ease.OutBounce))
                .Append(_bank.TweenScale(new Vector3(0.8f, 1.2f, 1f), 0.1f).SetEase(Ease.OutBounce))
                .Append(_bank.TweenScale(Vector3.One, 0.2f).SetEase(Ease.OutBounce))
                .AppendCallback(Finish)
                .SetUpdate(true);
        }

        private void SpillCrystals()
        {
            foreach (PiggyBankCrystalFall crystal in _crystalFalls) crystal?.Play();
        }

        /// <summary>
        /// Clearing the sequence first makes IsRunning false and tells a later OnDisable that no
        /// opening was interrupted. The back button stays off while the tutorial is active.
        /// </summary>
        private void Finish()
        {
            sequence = null;
            if (_controller != null) _controller.IsCanButtonTap = true;
            if (_dialog != null) _dialog.IsListenerBackButton = !PiggyBankController.IsTutorialActive;
            // The level was already raised when the opening began, so this is the new one. Going
            // from 4 to 5, ShownLevel is still 4 and the texts roll; at the next opening both are
            // 5 and they stay still.
            int level = PiggyBankData.GetCurrentLevel();
            if (level < PiggyBankController.PIGGY_BANK_LEVEL_MAX || _levelAnimation?.ShownLevel != level) _levelAnimation?.Play(level);
        }

        protected internal override void OnDisable()
        {
            // A killed sequence does not reach Finish, so the buttons are released here. With no
            // opening under way their state is left to whoever set it.
            if (sequence != null)
            {
                sequence.Kill();
                sequence = null;
                if (_controller != null) _controller.IsCanButtonTap = true;
            }
            if (_bank == null) return;
            // Before the first Play no home is recorded and the position must not be touched;
            // scale and alpha have fixed resting values and are reset regardless.
            if (hasHome) _bank.AnchoredPosition = home;
            _bank.LocalScale = Vector3.One;
            if (_bankGroup != null) _bankGroup.Alpha = 1f;
        }
    }

    /// <summary>The level texts roll over to the new level after an opening.</summary>
    public sealed class PiggyBankLevelAnimation : Behaviour
    {
        public Text _levelText;
        public Text _arrowText;
        public RectTransform _arrowImage;
        private Sequence sequence;

        /// <summary>
        /// Set as soon as a roll-over starts, before the text itself changes.
        /// PiggyBankBreakAnimation compares it with the saved level to avoid rolling to a level
        /// already on show.
        /// </summary>
        public int ShownLevel { get; private set; }

        public void Play(int level)
        {
            sequence?.Kill();
            ShownLevel = level;
            // The other tweens are joined to the level text's, so without that text there is no
            // sequence to build and the level is applied at once.
            if (_levelText == null)
            {
                Apply(level);
                return;
            }
            sequence = Tweens.Sequence()
                .Append(_levelText.Transform.TweenScale(1.5f, 0.2f).SetEase(Ease.OutBack))
                .Join(_levelText.TweenFade(0f, 0.2f));
            if (_arrowText != null) sequence.Join(_arrowText.TweenFade(0f, 0.2f));
            // The texts are swapped at 0.2 seconds, when they have faded out, and are back by 0.4.
            // The arrow image swells during that second half and settles by 0.6.
            sequence.AppendCallback(() => Apply(level))
                .Append(_levelText.Transform.TweenScale(1f, 0.2f).SetEase(Ease.OutBack))
                .Join(_levelText.TweenFade(1f, 0.2f));
            if (_arrowText != null) sequence.Join(_arrowText.TweenFade(1f, 0.2f));
            if (_arrowImage != null)
                sequence.Join(_arrowImage.TweenScale(1.2f, 0.2f).SetEase(Ease.OutBounce))
                    .Append(_arrowImage.TweenScale(1f, 0.2f).SetEase(Ease.OutBounce));
            sequence.SetUpdate(true);
        }

        public void Apply(int level)
        {
            ShownLevel = level;
            if (_levelText != null) _levelText.Value = PiggyBankVisual.LevelStatus(level);
            if (_arrowText != null) _arrowText.Value = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        /// <summary>
        /// A roll-over cut short can leave the texts enlarged and transparent, so scale and alpha
        /// are put back by hand; only the alpha changes, the colour itself is kept.
        /// </summary>
        protected internal override void OnDisable()
        {
            sequence?.Kill();
            sequence = null;
            if (_levelText != null) { _levelText.Transform.LocalScale = Vector3.One; _levelText.Color = _levelText.Color with { A = 1f }; }
            if (_arrowText != null) _arrowText.Color = _arrowText.Color with { A = 1f };
            if (_arrowImage != null) _arrowImage.LocalScale = Vector3.One;
        }
    }

    /// <summary>A tap on a greyed opening button: the button shakes and its text flashes red.</summary>
    public sealed class PiggyBankAnimationUnavailability : Behaviour
    {
        public RectTransform _image;
        public Text _text;
        private Sequence sequence;
        private Vector2 start;
        private Color textColor;

        public bool IsRunning => sequence != null && sequence.IsActive;

        public void Play()
        {
            // Taps during a shake are ignored. This also keeps the two readings below true:
            // position and colour are taken only at rest, never when shifted or red.
            if (_image == null || IsRunning) return;
            start = _image.AnchoredPosition;
            if (_text != null) textColor = _text.Color;
            sequence = Tweens.Sequence()
                .Append(_image.ShakePosition(1f, new Vector3(10f, 0f, 0f), 10, 90f))
                .Join(_image.ShakeScale(1f, new Vector3(0.1f, 0.1f, 0f), 10, 90f));
            // Four flashes placed by absolute time: red starts at 0, 0.2, 0.4 and 0.6 seconds, and
            // the way back 0.1 later each time. The last ends at 0.8, inside the one-second shake.
            if (_text != null)
                for (int i = 0; i < 4; i++)
                    sequence.Insert(i * 0.2f, _text.TweenColor(Color.FromHex("#FF3B30"), 0.1f))
                        .Insert(i * 0.2f + 0.1f, _text.TweenColor(textColor, 0.1f));
            sequence.AppendCallback(Restore).SetUpdate(true);
        }

        /// <summary>
        /// Shared by the normal end and by OnDisable. It relies on the values Play recorded, so it
        /// must not run before a Play.
        /// </summary>
        private void Restore()
        {
            sequence = null;
            if (_image != null) { _image.AnchoredPosition = start; _image.LocalScale = Vector3.One; }
            if (_text != null) _text.Color = textColor;
        }

        protected internal override void OnDisable()
        {
            // With nothing running there may be no recorded start or colour, and restoring would
            // write unset values to the button.
            if (sequence == null) return;
            sequence.Kill();
            Restore();
        }
    }

    /// <summary>Rays behind the bag turn slowly while shown.</summary>
    public sealed class PiggyBankAnimationRays : Behaviour
    {
        public float _speed = 20f;

        protected internal override void Update()
        {
            // Unscaled time keeps the rays turning when the game's time scale is zero. The
            // remainder keeps the angle below a full turn: 359 + 2 becomes 1. At the default 20
            // degrees a second a turn takes 18 seconds.
            Vector3 e = Transform.LocalEulerAngles;
            Transform.LocalEulerAngles = e with { Z = (e.Z + _speed * Time.UnscaledDeltaTime) % 360f };
        }
    }
}

namespace daily
{
    /// <summary>
    /// One crystal out of the breaking bank: it fades in and grows while it flies up and aside, then falls further
    /// aside and fades out at the end of its flight.
    /// </summary>
    public sealed class PiggyBankCrystalFall : Behaviour
    {
        public RectTransform _crystal;
        public Image _image;
        /// <summary>Where the crystal appears, in its parent's space.</summary>
        public Vector2 _startPoint;
        private Sequence sequence;
        private Action hide;

        public bool IsRunning => sequence != null && sequence.IsActive;

        /// <summary>
        /// Starts the flight over if one is still running, with new random numbers. The sequence
        /// clears itself through Hide at its end.
        /// </summary>
        public void Play()
        {
            if (_crystal == null) return;
            sequence?.Kill();
            PiggyBankAnimationValues v = PiggyBankAnimationValues.Current;
            float half = v.FallSeconds / 2f;
            float side = GameRandom.Range(-v.SideRange, v.SideRange);
            float drop = GameRandom.Range(v.DropMin, v.DropMax);
            Vector3 start = new(_startPoint, 0f);
            // The same sideways step is used on both halves. With side 20, rise 50 and drop 120
            // the crystal peaks at (20, 50) from its start and ends at (40, -70).
            Vector3 top = start + new Vector3(side, v.Rise, 0f);
            Vector3 end = top + new Vector3(side, -drop, 0f);
            // Position, zero scale and zero alpha are set before the object is switched on, so it
            // does not appear for a moment where its last flight ended.
            _crystal.LocalPosition = start;
            _crystal.LocalScale = Vector3.Zero;
            if (_image != null) _image.Color = _image.Color with { A = 0f };
            _crystal.GameObject.SetActive(true);
            hide ??= Hide;
            sequence = Tweens.Sequence()
                .Append(_crystal.TweenLocalPosition(top, half).SetEase(Ease.OutQuad))
                .Join(_crystal.TweenScale(1f, half))
                .Append(_crystal.TweenLocalPosition(end, half).SetEase(Ease.InQuad));
            // The fades are set by time from the start, across both halves: by default in from 0
            // to 0.2 seconds and out from 1.8 to 2. Math.Max keeps the second time from going
            // negative when the configured fade is longer than the flight.
            if (_image != null)
                sequence.Insert(0f, _image.TweenFade(1f, v.FadeInSeconds))
                    .Insert(Math.Max(0f, v.FallSeconds - v.FadeOutSeconds), _image.TweenFade(0f, v.FadeOutSeconds));
            sequence.AppendCallback(hide).SetUpdate(true);
        }

        private void Hide()
        {
            // Cleared before the object is switched off: if the crystal is this component's own
            // object, that calls OnDisable, which then finds no sequence and returns.
            sequence = null;
            _crystal?.GameObject.SetActive(false);
        }

        protected internal override void OnDisable()
        {
            if (sequence == null) return;
            sequence.Kill();
            Hide();
        }
    }
}
