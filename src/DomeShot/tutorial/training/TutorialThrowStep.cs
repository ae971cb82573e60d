/*
 * Runs the throwing drill, in which taps become timed hits on a dummy and four hits complete it.
 * Prepare places player and dummy and subscribes to damage and taps; Start sets up the input and
 * the hand. OnTap schedules LandThrow, which deals the damage, and the damage event drives
 * OnFirstHit and OnCharge. OnCharge counts the hits, sends the orb and raises the meter after a
 * delay; the fourth hit also starts FinishDrill. The meter's own listeners are off from Start to
 * Finish.
 */
using configs.Constants;
using System.Numerics;
using core.eventsystem;
using match;
using match_ui.effects;
using platform.engine;
using platform.storage;

namespace tutorial.training
{
    /// <summary>Hit the dummy four times: each hit sends an energy orb to the player and fills the super-kick meter a notch.</summary>
    public sealed class TutorialThrowStep : TutorialStep
    {
        public const int ENERGY_ANIMATION_IN_MS = 750;
        public const int CHARGES_FOR_STEP = 4;
        /// <summary>From the tap to the throw landing on the dummy, and what it takes from him (he must stay up).</summary>
        public const float THROW_FLIGHT_SECONDS = 0.3f, THROW_DAMAGE = 1f;
        public static readonly Vector3 ButtonsFinger = new(0f, -200f, 0f), JoystickFinger = new(500f, -200f, 0f);

        public string _trainingText = "Tutorial/GameTutorial.Coach.Throw";
        public string _firstHitText = "Tutorial/GameTutorial.Coach.FirstHit";
        public int _checkIconTimeInMs = -1;

        private readonly Subscriptions firstHit = new();
        private readonly Subscriptions charge = new();
        private readonly Subscriptions taps = new();
        private bool throwInFlight;
        private Player player;
        private BasicCharacter dummy;
        private SuperKickCooldownAura meter;
        /// <summary>
        /// Sets the size of a notch on the meter only; the number of hits needed stays at
        /// CHARGES_FOR_STEP.
        /// </summary>
        private float _chargesAmount = CHARGES_FOR_STEP;

        /// <summary>The notches the drill has filled.</summary>
        public int Charges { get; private set; }

        public override void Prepare(TutorialManager manager)
        {
            base.Prepare(manager);
            if (_checkIconTimeInMs < 0) _checkIconTimeInMs = Settings._checkIconTimeInMs;
            player = manager.Player;
            meter = player?.GetComponentInChildren<SuperKickCooldownAura>(true);
            // Only a positive count is taken over, which keeps the division in RaiseMeter valid.
            if (meter != null && meter.ChargesAmount > 0) _chargesAmount = meter.ChargesAmount;
            Vector2 spawn = Settings.ThrowPlayerSpawn;
            player?.PlaceAt(new Vector3(spawn, 0f));
            // The dummy stands at the player's spawn mirrored through the origin: (-3, 0) for the
            // player gives (3, 0) for him.
            dummy = manager.CreateDummy(-spawn);
            if (player != null && dummy != null) player.CombatController?.SetUpEnemy(dummy);
            // The charge listens first: the first-hit listener leaves the bus while it is being called.
            charge.On<int>(CombatEvents.DEAL_DAMAGE, OnCharge);
            firstHit.On<int>(CombatEvents.DEAL_DAMAGE, OnFirstHit);
            taps.On(InputInteractionsEvents.PLAYER_TOUCH_EVENT, OnTap);
        }

        protected internal override void Start()
        {
            ui.dialogs.SystemBackButton.StopListenSystemBackButtonClick();
            ShowBubble(_trainingText);
            Manager.ShowFingerTap(FingerPosition());
            EventManager.Invoke(GameEvents.RESUME_AFTER_GOAL);
            match_ui.controls.SwipeDetection swipe = Manager.SwipeDetection;
            if (swipe != null)
            {
                swipe.EnableTouchDetection();
                // Touch detection is on but swipes are blocked, so this drill is played with taps.
                swipe.BlockSwipe = true;
            }
            // Detached so that the meter moves by RaiseMeter during the drill; Finish attaches the
            // listeners again.
            meter?.RemoveListeners();
        }

        protected internal override void OnDestroy()
        {
            firstHit.Clear();
            charge.Clear();
            taps.Clear();
        }

        // A tap throws at the dummy; the throw carries nothing that could hit him, so the drill lands it itself.
        private void OnTap()
        {
            // Taps made while a throw is in flight are dropped, not queued, so quick tapping lands
            // at most one hit per flight.
            if (throwInFlight || Charges >= CHARGES_FOR_STEP) return;
            throwInFlight = true;
            Invoke(LandThrow, THROW_FLIGHT_SECONDS);
        }

        private void LandThrow()
        {
            // Cleared even when no damage follows, so the next tap can throw. The hit is counted
            // in OnCharge, not here.
            throwInFlight = false;
            if (Charges < CHARGES_FOR_STEP) player?.CombatController?.DealDamage(THROW_DAMAGE);
        }

        /// <summary>
        /// A missing preference reads as 0, which gives the button position; any other value gives
        /// the joystick one.
        /// </summary>
        public static Vector3 FingerPosition() =>
            Preferences.GetInt(match_ui.controls.ControlButtonsController.CONTROLS_TYPE_KEY, 0) == 0 ? ButtonsFinger : JoystickFinger;

        private bool FromPlayer(int id) => player != null && id == player.GameObject.GetInstanceID();

        private void OnFirstHit(int id)
        {
            if (!FromPlayer(id)) return;
            // Unsubscribes at once so the new line is shown a single time, and before the dialogs
            // are closed and the bubble is put up again.
            firstHit.Clear();
            CloseAllDialogs();
            ShowBubble(_firstHitText);
        }

        private void OnCharge(int id)
        {
            if (!FromPlayer(id) || Charges >= CHARGES_FOR_STEP) return;
            // Tested before the increment: at Charges 3 the fourth hit stops further hits and
            // taps, then still counts, sends its orb and raises the meter.
            if (Charges == CHARGES_FOR_STEP - 1) FinishDrill();
            Charges++;
            Manager.SpawnEnergyParticle(player, dummy);
            // The meter rises when the orb's 750 ms are over, not at the moment of the hit.
            After(ENERGY_ANIMATION_IN_MS, RaiseMeter);
        }

        private void RaiseMeter()
        {
            // With four charges each hit adds 0.25, so an empty meter goes 0.25, 0.5, 0.75, 1. The
            // cap holds a meter that was partly full at 1.
            if (meter?.AuraSlider != null) meter.AuraSlider.Value = Math.Min(1f, meter.AuraSlider.Value + 1f / _chargesAmount);
            meter?.GameObject.GetComponent<ui.widgets.UIScaleAnimation>()?.Play();
        }

        private void FinishDrill()
        {
            charge.Clear();
            taps.Clear();
            Manager.TutorialUiHolder?.HideFinger();
            // Taps are blocked on the control too, as clearing the subscription only stops this
            // drill from hearing them.
            if (Manager.SwipeDetection != null) Manager.SwipeDetection.BlockTap = true;
            ShowCheckMark(_checkIconTimeInMs);
            After(_checkIconTimeInMs, Finish);
        }

        private void Finish()
        {
            meter?.AddListeners();
            HideBubble();
            Complete();
        }

        public override void Clear()
        {
            // The dummy came from the manager and is not destroyed with this step's object, so it
            // is removed separately.
            Manager?.RemoveDummy();
            base.Clear();
        }
    }
}
