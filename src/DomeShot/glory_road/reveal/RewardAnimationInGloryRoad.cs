/*
 * Drives one reward's reveal from OnEnable, with Step choosing the path: null plays the plain
 * pop-in, a box plays the chest. On the chest path ChestArrival drops the box, hops and waits for
 * the open request, then starts ChestOpeningRoutine, which bursts it, swaps the sprite and settles
 * it. Tweens are built on first use with auto-kill off and replayed afterwards; a Replay that
 * returns false leads to a rebuild. OnDisable stops the routines, rewinds the tweens and writes
 * back the rest pose, which SetStartScaleForAnimationTarget must have recorded before; OnDestroy
 * kills what was kept.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.tween;
using platform.ui;
using ui.widgets;

namespace gloryRoad
{
    /// <summary>
    /// Brings a reward visual to life each time it is switched on: the icon, the amounts and the name pop in; a
    /// chest instead drops in, hops until the player taps, bursts open with a shake and a growing glow, and shows
    /// the open chest. Switched off, everything goes back to its recorded rest pose.
    /// </summary>
    public sealed class RewardAnimationInGloryRoad : BoxAnimation
    {
        private const float ChestStartDelay = 0.25f;
        private const float HopPause = 2.25f;
        private const Ease FlashEase = Ease.OutQuad;

        public Image _icons;
        public Image _flash, _concentration;
        public GrRewardBoxVisual _gRewardBoxVisual;
        /// <summary>Another screen's box (the lobby's opening) instead of the road's chest.</summary>
        public rewards.boxes.IBoxOpeningStep _boxStep;
        /// <summary>
        /// Filled from outside; null entries are skipped wherever the list is read. Only the first
        /// amount has its rest scale recorded and written back.
        /// </summary>
        public readonly List<Text> _amount = new();
        public Text _name;
        public float _iconScaleOnX = 1f, _iconScaleOnY = 1f, _durationForX, _durationForY, _durationForNameTextAnimation, _insertTime;
        public Ease _ease = Ease.OutBack;
        public float _iconDelayAnimation;
        /// <summary>
        /// The burst reads the up and down vectors by axis. The settle reads PositionUp.X and
        /// ScaleEnd in its own way, explained in PlaySettle.
        /// </summary>
        public Vector2 _boxAnimationOpenScaleUp, _boxAnimationOpenScaleDown, _boxAnimationOpenScaleEnd, _boxAnimationOpenPositionUp, _boxAnimationOpenPositionDown;
        /// <summary>
        /// Three separate times in seconds, not a direction: X is the burst's rise, Z its fall and
        /// squash, Y the settle of the open chest.
        /// </summary>
        public Vector3 _openDuration;
        public float _flashDuration;
        public Vector3 _flashStartLocalScale, _nameStartLocalScale, _amountStartLocalScale;
        public Sequence _defaultAnimationSequence;
        private ValueTween<Vector3> popInFlash;
        private ChestOpeningRoutine chestOpening;
        // A chest's arrival (glow, texts, drop-in, waiting hop) is made once and replayed at every enable: chest
        // slots scroll in and out of the road all the time.
        private ValueTween<Vector3> chestFlash;
        private Sequence chestTexts, chestDrop, chestHop, chestBurst, chestSettle;
        private ChestArrival arrival;

        /// <summary>
        /// Goes false when an arrival begins and true only after the open chest has settled.
        /// Disabling does not touch it, so after a finished opening it stays true until the next
        /// arrival's first step.
        /// </summary>
        public bool IsBoxAnimationComplete { get; private set; }

        /// <summary>Takes the timing and poses from the shipped values.</summary>
        public void Use(RewardRevealValues v)
        {
            // The tweens take these values when they are built and are then replayed, so values
            // given after a reveal do not reach tweens already kept. The routines' waits read the
            // fields anew on each run, so a late change would also put waits and tweens out of
            // step.
            _iconScaleOnX = v.IconScaleOnX;
            _iconScaleOnY = v.IconScaleOnY;
            _durationForX = v.DurationForX;
            _durationForY = v.DurationForY;
            _durationForNameTextAnimation = v.DurationForNameTextAnimation;
            _insertTime = v.InsertTime;
            _iconDelayAnimation = v.IconDelayAnimation;
            _boxAnimationOpenScaleUp = v.BoxAnimationOpenScaleUp;
            _boxAnimationOpenScaleDown = v.BoxAnimationOpenScaleDown;
            _boxAnimationOpenScaleEnd = v.BoxAnimationOpenScaleEnd;
            _boxAnimationOpenPositionUp = v.BoxAnimationOpenPositionUp;
            _boxAnimationOpenPositionDown = v.BoxAnimationOpenPositionDown;
            _openDuration = v.OpenDuration;
            _flashDuration = v.FlashDuration;
        }

        public override void SetStartScaleForAnimationTarget()
        {
            // The icon named by the animation data wins; without data, or without an icon in it,
            // the one already set stays.
            _icons = _rewardAnimationData?.Icons ?? _icons;
            if (_icons != null)
            {
                SetStartLocalScale(_icons);
                SetStartLocalPosition(_icons, _icons.Transform.LocalPosition);
            }
            if (_flash != null) _flashStartLocalScale = _flash.Transform.LocalScale;
            if (_name != null) _nameStartLocalScale = _name.Transform.LocalScale;
            if (_amount.Count > 0 && _amount[0] != null) _amountStartLocalScale = _amount[0].Transform.LocalScale;
        }

        public override void ResetScaleForAnimationTarget()
        {
            if (_icons != null)
            {
                ResetStartLocalScale(_icons);
                ResetStartLocalPosition(_icons, _iconStartLocalPosition);
            }
            // These recorded scales start as zero, so a reset before
            // SetStartScaleForAnimationTarget has run would shrink the flash, name and first
            // amount to nothing.
            if (_flash != null) _flash.Transform.LocalScale = _flashStartLocalScale;
            if (_name != null) _name.Transform.LocalScale = _nameStartLocalScale;
            if (_amount.Count > 0 && _amount[0] != null) _amount[0].Transform.LocalScale = _amountStartLocalScale;
        }

        protected internal override void OnEnable()
        {
            // Each path first tries its kept tweens and returns if they play. On the first enable,
            // or when a replay fails, control falls through to the building code below.
            if (Step == null && ReplayPopIn()) return;
            if (Step != null && ReplayChestArrival()) return;
            // Built only for a chest; the plain path makes its own flash tween in DefaultPopIn. It
            // shrinks the flash from its present scale to nothing.
            if (_flash != null && Step != null) chestFlash = _flash.Transform.TweenScale(0f, _flashDuration).SetEase(FlashEase).SetAutoKill(false);
            PrepareReveal();
            if (Step == null) DefaultPopIn();
            else
            {
                chestTexts = Tweens.Sequence().SetAutoKill(false);
                AppendTexts(chestTexts);
                // The routine object is made once and started again at later enables; the chest's
                // drop and hop are built by its steps, not here.
                arrival ??= new ChestArrival(this);
                arrival.Start(this);
            }
        }

        protected internal override void OnDisable()
        {
            // The routines go first, so that no later step starts a drop, hop or burst on an icon
            // that has been put back to rest.
            chestOpening?.Stop();
            arrival?.Stop();
            chestFlash?.Rewind();
            chestTexts?.Rewind();
            chestDrop?.Rewind();
            chestHop?.Rewind();
            chestBurst?.Rewind();
            chestSettle?.Rewind();
            // Only a sequence still held in _sequence is killed here. The drop was moved from it
            // to chestDrop, so it survives for the next enable.
            _sequence?.Kill();
            _sequence = null;
            // The plain pop-in is kept for the next enable: a road slot scrolled in and out replays it.
            popInFlash?.Rewind();
            _defaultAnimationSequence?.Rewind();
            // Comes after all the rewinds so that the recorded pose has the last word over
            // whatever scale or position a rewound tween leaves.
            ResetScaleForAnimationTarget();
        }

        protected internal override void OnDestroy()
        {
            // With auto-kill off these tweens do not go away when they finish, so they have to be
            // killed by hand along with their owner.
            popInFlash?.Kill();
            _defaultAnimationSequence?.Kill();
            popInFlash = null;
            _defaultAnimationSequence = null;
            chestFlash?.Kill();
            chestTexts?.Kill();
            chestDrop?.Kill();
            chestHop?.Kill();
            chestBurst?.Kill();
            chestSettle?.Kill();
            chestFlash = null;
            chestTexts = chestDrop = chestHop = chestBurst = chestSettle = null;
        }

        // The glow's reset, the icon's check and the sound of a first show, on the kept tweens; false when they are gone.
        private bool ReplayPopIn()
        {
            // A missing flash tween counts as gone only if there is a flash to shrink; a reward
            // without a flash replays its sequence alone.
            if (_defaultAnimationSequence == null || (_flash != null && popInFlash == null)) return false;
            if (popInFlash != null && !popInFlash.Replay(Vector3.Zero)) return false;
            if (!_defaultAnimationSequence.Replay()) return false;
            PrepareReveal();
            EventManager.Invoke(GloryRoadEvents.GLORY_ROAD_GET_REWARD_SOUND);
            return true;
        }

        // The chest's kept glow and texts again, and its arrival from the top; false when they are gone.
        private bool ReplayChestArrival()
        {
            // The drop and hop are not checked here, because Drop and Hop each replay or rebuild
            // their own tween when the arrival reaches them.
            if (arrival == null || chestTexts == null || (_flash != null && chestFlash == null)) return false;
            if (chestFlash != null && !chestFlash.Replay(Vector3.Zero)) return false;
            if (!chestTexts.Replay()) return false;
            PrepareReveal();
            arrival.Start(this);
            return true;
        }

        // Every reveal starts the same way: the glow behind the reward on, clear and shrunk to nothing; the icon at its
        // recorded rest pose.
        private void PrepareReveal()
        {
            // The glow is switched on for plain rewards too, but stays invisible there: only
            // PlayBurst fades it in. Switching it on is needed because the end of an opening
            // switches it off.
            if (_concentration != null)
            {
                _concentration.GameObject.SetActive(true);
                _concentration.Color = new Color(1f, 1f, 1f, 0f);
                _concentration.Transform.LocalScale = Vector3.Zero;
            }
            // Calls the base reset rather than this class's override, so the flash, name and
            // amounts, whose tweens may already be replaying, are not written to here.
            if (_icons != null && CheckStartComponent(_icons)) base.ResetScaleForAnimationTarget();
        }

        /// <summary>Hides the flash at once (the lobby chest calls this when it closes).</summary>
        public void FlashComplete()
        {
            if (_flash != null) _flash.Transform.LocalScale = Vector3.Zero;
        }

        private void DefaultPopIn()
        {
            // Built once and kept, outside the list killed at every disable: a road slot scrolled back into view
            // replays them and makes no new tweens.
            if (_flash != null) popInFlash = _flash.Transform.TweenScale(0f, _flashDuration).SetEase(FlashEase).SetAutoKill(false);
            _defaultAnimationSequence = Tweens.Sequence().SetAutoKill(false);
            // The height starts at time zero and the width is inserted at _insertTime, so the icon
            // first stretches upright and then widens; the two overlap if _insertTime is shorter
            // than _durationForY.
            if (_icons != null) _defaultAnimationSequence.Append(_icons.Transform.TweenScaleY(_iconScaleOnY, _durationForY).SetEase(_ease));
            EventManager.Invoke(GloryRoadEvents.GLORY_ROAD_GET_REWARD_SOUND);
            AppendTexts(_defaultAnimationSequence);
            if (_icons != null) _defaultAnimationSequence.Insert(_insertTime, _icons.Transform.TweenScaleX(_iconScaleOnX, _durationForX).SetEase(_ease));
        }

        // The amounts grow upright while the name wobbles, then the name settles and the amounts widen.
        private void AppendTexts(Sequence s)
        {
            // Decides whether the texts open the sequence or run beside what is in it. After the
            // icon's stretch the count is 1, so all texts join it; in the chest's fresh sequence
            // it is 0, so the first text is appended and the others join that one.
            bool first = s.EntryCount == 0;
            foreach (Text amount in _amount)
            {
                if (amount == null) continue;
                Tween grow = amount.Transform.TweenScaleY(1f, _durationForY).SetEase(_ease);
                if (first) s.Append(grow);
                else s.Join(grow);
                first = false;
            }
            if (_name != null)
            {
                Tween shake = _name.Transform.ShakeScale(_durationForNameTextAnimation, 0.8f, 10, 90f, true).SetEase(_ease);
                if (first) s.Append(shake);
                else s.Join(shake);
                // Appended, so the name settles to scale 1 only after the joined group of
                // stretches and shake is over.
                s.Append(_name.Transform.TweenScale(1f, _durationForNameTextAnimation));
            }
            // Insert counts from the start of the sequence, so the amounts widen at _insertTime
            // whatever the length of the name's shake.
            foreach (Text amount in _amount)
                if (amount != null) s.Insert(_insertTime, amount.Transform.TweenScaleX(1f, _durationForX).SetEase(_ease));
        }

        /// <summary>
        /// The other screen's box takes precedence over the road's chest. Null means a plain
        /// reward, which is how OnEnable picks its path.
        /// </summary>
        private rewards.boxes.IBoxOpeningStep Step => _boxStep ?? _gRewardBoxVisual;

        // The closed chest drops in, then hops until the dialog's tap asks it to open.
        private sealed class ChestArrival : ReusableRoutine
        {
            private readonly RewardAnimationInGloryRoad owner;
            private readonly WaitForSeconds pause = new(0f);
            private readonly WaitUntil tapped;
            private int step;

            public ChestArrival(RewardAnimationInGloryRoad owner)
            {
                this.owner = owner;
                // A box that disappears during the wait also ends it, so the routine cannot hang;
                // the opening then plays without a sprite change.
                tapped = new WaitUntil(() => owner.Step == null || owner.Step.GetNextStepOpenBox());
            }

            protected override void Rewind() => step = 0;

            public override bool MoveNext()
            {
                // Every MoveNext runs one case and moves the counter on. Returning true waits on
                // Current before the next case; returning false ends the routine.
                switch (step++)
                {
                    case 0:
                        // Ending here keeps the later steps from running without an icon, which
                        // Hop uses unchecked.
                        if (owner._icons == null) return false;
                        owner.IsBoxAnimationComplete = false;
                        // An earlier opening may have left the open sprite on the icon, so the
                        // closed one is set again.
                        if (!string.IsNullOrEmpty(owner.Step?.ClosedBoxSprite)) owner._icons.SpriteId = owner.Step.ClosedBoxSprite;
                        return Wait(ChestStartDelay);
                    case 1:
                        owner.FlashComplete();
                        owner.Drop();
                        EventManager.Invoke(BackButtonEvents.BOX_JUMP_SOUND);
                        // With _iconDelayAnimation at 1 the drop starts at 0.25 s, after the start
                        // delay, and the second thump and the hop follow 0.5 s later, at 0.75 s.
                        return Wait(owner._iconDelayAnimation * 0.5f);
                    case 2:
                        EventManager.Invoke(BackButtonEvents.BOX_JUMP_SOUND);
                        owner.Hop();
                        Current = tapped;
                        return true;
                    case 3:
                        Current = null;
                        // Uses up the open request that ended the wait, so it does not carry over
                        // to the next arrival.
                        owner.Step?.SetNextStepOpenBox(false);
                        owner.chestOpening ??= new ChestOpeningRoutine(owner);
                        owner.chestOpening.Start(owner);
                        return false;
                    default:
                        Current = null;
                        return false;
                }
            }

            private bool Wait(float seconds)
            {
                // One wait object serves all steps with a new length each time, which works
                // because the routine waits on one thing at a time.
                pause.Reuse(seconds);
                Current = pause;
                return true;
            }
        }

        private void Drop()
        {
            if (chestDrop != null && chestDrop.Replay()) return;
            chestDrop?.Kill();
            AppearanceBox(false);
            // AppearanceBox leaves its sequence in _sequence. It is taken over here and the field
            // cleared, or the kills in OnDisable and in the opening would destroy the kept drop.
            chestDrop = _sequence?.SetAutoKill(false);
            _sequence = null;
        }

        // The burst open: up and wide, down and squashed, a shake while the glow grows; then the open chest settles
        // and the glow floods out. Both sequences are made at the first opening and replayed at every later one.
        private sealed class ChestOpeningRoutine : ReusableRoutine
        {
            private readonly RewardAnimationInGloryRoad owner;
            private readonly WaitForSeconds pause = new(0f);
            private rewards.boxes.IBoxOpeningStep step;
            private int stage;

            public ChestOpeningRoutine(RewardAnimationInGloryRoad owner) => this.owner = owner;

            protected override void Rewind() => stage = 0;

            public override bool MoveNext()
            {
                RewardAnimationInGloryRoad o = owner;
                switch (stage++)
                {
                    case 0:
                        // Held for the whole opening, so the open sprite and the final clearing of
                        // the request concern the same box even if Step changes meanwhile.
                        step = o.Step;
                        if (o._icons == null) return false;
                        // The hop loops without end and moves the same icon, so it has to be
                        // rewound before the burst or both would write its scale and height.
                        o.chestHop?.Rewind();
                        o.chestDrop?.Rewind();
                        EventManager.Invoke(BackButtonEvents.BOX_OPEN_SOUND);
                        o._sequence?.Kill();
                        o._sequence = null;
                        o.PlayBurst();
                        return Wait(o._iconDelayAnimation * 0.5f);
                    case 1:
                        if (!string.IsNullOrEmpty(step?.OpenBoxSprite)) o._icons.SpriteId = step.OpenBoxSprite;
                        o.PlaySettle();
                        // Matches the length of PlaySettle: with Y at 0.3 and a flash of 0.5 it
                        // waits 0.8 s, and without a glow only 0.3 s, since the flood is then left
                        // out.
                        return Wait(o._openDuration.Y + (o._concentration != null ? o._flashDuration : 0f));
                    case 2:
                        if (o._concentration != null) o._concentration.GameObject.SetActive(false);
                        o.IsBoxAnimationComplete = true;
                        // Drops an open request made while the chest was already opening.
                        step?.SetNextStepOpenBox(false);
                        step = null;
                        Current = null;
                        return false;
                    default:
                        Current = null;
                        return false;
                }
            }

            private bool Wait(float seconds)
            {
                pause.Reuse(seconds);
                Current = pause;
                return true;
            }
        }

        private void PlayBurst()
        {
            if (chestBurst != null && chestBurst.Replay()) return;
            chestBurst?.Kill();
            Transform icon = _icons.Transform;
            // The shake fills what the fall leaves of half the icon delay: a delay of 1 and a Z of
            // 0.2 give 0.5 - 0.2 = 0.3 s. A fall longer than that half gives 0, never a negative
            // duration.
            float fallTime = Math.Max(0f, _iconDelayAnimation * 0.5f - _openDuration.Z);
            chestBurst = Tweens.Sequence()
                .Append(icon.TweenLocalPositionY(_boxAnimationOpenPositionUp.Y, _openDuration.X))
                .Join(icon.TweenScaleY(_boxAnimationOpenScaleUp.Y, _openDuration.X))
                .Join(icon.TweenScaleX(_boxAnimationOpenScaleUp.X, _openDuration.X))
                .Append(icon.TweenLocalPositionY(_boxAnimationOpenPositionDown.Y, _openDuration.Z))
                .Join(icon.TweenScaleY(_boxAnimationOpenScaleDown.Y, _openDuration.Z))
                .Join(icon.TweenScaleX(_boxAnimationOpenScaleDown.X, _openDuration.Z))
                .Append(icon.ShakeScale(fallTime, new Vector3(0.025f, 0.05f, 0f), 15, 90f, true));
            // Joined to the last appended tween, the shake, so the glow grows during the shake and
            // not during the rise or fall.
            if (_concentration != null)
                chestBurst.Join(_concentration.TweenFade(0.8f, fallTime)).Join(_concentration.Transform.TweenScale(3f, fallTime));
            chestBurst.SetAutoKill(false);
        }

        private void PlaySettle()
        {
            if (chestSettle != null && chestSettle.Replay()) return;
            chestSettle?.Kill();
            Transform icon = _icons.Transform;
            // The components have their own meaning here: PositionUp.X is the local Y the open
            // chest comes to rest at, ScaleEnd.X its height scale and ScaleEnd.Y its width scale.
            chestSettle = Tweens.Sequence()
                .Append(icon.TweenLocalPositionY(_boxAnimationOpenPositionUp.X, _openDuration.Y))
                .Join(icon.TweenScaleY(_boxAnimationOpenScaleEnd.X, _openDuration.Y))
                .Join(icon.TweenScaleX(_boxAnimationOpenScaleEnd.Y, _openDuration.Y));
            // Appended after the settle; the glow goes on from the scale of 3 that the burst grows
            // it to.
            if (_concentration != null) chestSettle.Append(_concentration.Transform.TweenScale(10f, _flashDuration).SetEase(FlashEase));
            chestSettle.SetAutoKill(false);
        }

        // The waiting hop: up and stretched, back to rest, a pause; forever, with a thump at every landing.
        private void Hop()
        {
            if (chestHop != null && chestHop.Replay()) return;
            chestHop?.Kill();
            RewardAnimationData d = _rewardAnimationData;
            Transform icon = _icons.Transform;
            // Without animation data the hop falls back to scale 1 and local Y 0.
            Vector2 up = d?.BoxAnimationAppearanceScaleUp ?? Vector2.One;
            float upY = d?.BoxAnimationAppearancePositionUp.Y ?? 0f;
            // One cycle is two stages and the pause: with WaitStageDuration at 0.25 it lasts 0.25
            // + 0.25 + 2.25 = 2.75 s. The way down aims at the recorded rest pose, so cycles do
            // not drift, and the sound is raised once per completed cycle.
            chestHop = Tweens.Sequence()
                .Append(icon.TweenScaleX(up.X, WaitStageDuration))
                .Join(icon.TweenScaleY(up.Y, WaitStageDuration))
                .Join(icon.TweenLocalPositionY(upY, WaitStageDuration))
                .Append(icon.TweenScaleX(_iconStartLocalScale.X, WaitStageDuration))
                .Join(icon.TweenScaleY(_iconStartLocalScale.Y, WaitStageDuration))
                .Join(icon.TweenLocalPositionY(_iconStartLocalPosition.Y, WaitStageDuration))
                .AppendInterval(HopPause)
                .SetLoops(-1)
                .OnStepComplete(() => EventManager.Invoke(BackButtonEvents.BOX_JUMP_SOUND))
                .SetAutoKill(false);
        }
    }
}
