/*
 * Runs the player's character in two lifecycles chosen by _inPool. A pooled character is set up on
 * every enable and torn down on every disable; otherwise setup happens once in Awake and teardown
 * in OnDestroy. Setup prepares scale, speed and type, then announces the character through events,
 * and further input and size changes arrive through the subscriptions made in AddListeners.
 * Movement commands and the speed rule build on state held by BasicCharacter.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using core.logging;
using core.pool;
using data.configs;
using platform.engine;
using platform.input;

namespace match
{
    /// <summary>
    /// The character the person plays: taken from the pool for a match, driven by the match screen's control block
    /// (touches, the mouse and the keyboard all press its areas).
    /// </summary>
    public sealed class Player : BasicCharacter, IPoolable
    {
        public enum ControlDevice
        {
            KeyBoard = 0,
            Gamepad = 1,
        }

        public const string VIBRATION_KEY = "Vibration";

        private static readonly Vector3 _startPositionForPlayer = new(-5f, 0f, 0f);

        public GameObject _arrow;
        /// <summary>
        /// Decides which lifecycle callbacks do the setup and teardown, so it has to be set before
        /// Awake and must not change while the character is alive, or the two would no longer pair
        /// up.
        /// </summary>
        public bool _inPool = true;
        public ControlDevice _controlDevice = ControlDevice.KeyBoard;

        private readonly Subscriptions subs = new();

        private sealed class PlayerSlot { public Transform Transform; }

        /// <summary>The transform of the player's character last switched on in this run.</summary>
        public static Transform PlayerTransform
        {
            // Gives null when there is no current runtime or no character has been enabled in it
            // yet, so readers must check. The slot belongs to the runtime, not to a static field,
            // which keeps one run's transform out of the next.
            get => EngineRuntime.CurrentOrNull?.Get<PlayerSlot>()?.Transform;
            private set => EngineRuntime.Current.GetOrCreate(static () => new PlayerSlot()).Transform = value;
        }

        public bool IsTakenFromPool { get; set; }

        protected internal override void Awake()
        {
            if (!_inPool) PlayerSetup();
        }

        protected internal override void OnEnable()
        {
            PlayerTransform = Transform;
            if (_inPool) PlayerSetup();
        }

        protected internal override void Start()
        {
            base.Start();
            // A character outside the pool announces itself only after base.Start; a pooled one
            // does so at the end of PlayerSetup, on each enable.
            if (!_inPool) EventManager<BasicCharacter>.Invoke(ModificatorEvents.SEND_PLAYER, this);
        }

        protected internal override void OnDisable()
        {
            RemoveListeners();
            if (_inPool) BaseDestroy();
        }

        protected internal override void OnDestroy()
        {
            if (!_inPool) BaseDestroy();
        }

        private void PlayerSetup()
        {
            BaseSetup();
            // A size of zero or less falls back to 1, so the character cannot be set up invisible
            // or mirrored.
            float size = CharacterStats.SizeScale > 0f ? CharacterStats.SizeScale : 1f;
            Transform.LocalScale = new Vector3(size, size, 1f);
            _speed = CharacterParameters.GetSpeed();
            Type = CharacterType.Player;
            _bodyView?.Show(CharacterName);
            // Raised after scale, speed and type are set, so subscribers get a character with
            // those values in place.
            EventManager<BasicCharacter>.Invoke(CreationEvents.PLAYER_CREATION, this);
            if (_inPool) EventManager<BasicCharacter>.Invoke(ModificatorEvents.SEND_PLAYER, this);
        }

        public override void AddListeners()
        {
            base.AddListeners();
            // Keeps a repeated call from subscribing these three handlers twice; base.AddListeners
            // has already run by then.
            if (subs.IsListening) return;
            subs.On<int>(PlayerControlEvents.MOVE_BUTTON_EVENT, OnMoveButton)
                .On<int>(CollisionsEvents.BALL_WITH_CROSSBAR, OnCrossbar)
                .On<CharacterStats>(ParameterChangeEvents.CHANGE_PLAYER_SIZE, OnSizeChange);
        }

        public override void RemoveListeners()
        {
            base.RemoveListeners();
            subs.Clear();
        }

        private void OnMoveButton(int value) => _lastMove = value;

        private void OnSizeChange(CharacterStats stats)
        {
            // Unlike PlayerSetup, a bad size here is ignored and the current scale stays.
            if (stats == null || stats.SizeScale <= 0f) return;
            Transform.LocalScale = new Vector3(stats.SizeScale, stats.SizeScale, 1f);
        }

        private static void OnCrossbar(int _)
        {
            // Vibrates only when the stored setting is exactly 1, and does nothing if the haptics
            // service is absent.
            if (platform.storage.Preferences.GetInt(VIBRATION_KEY) == 1) platform.services.ServiceRegistry.Current?.Haptics?.Vibrate(40);
        }

        public void OnTookFromPool()
        {
            EventManager<PoolObjectsHolder.CreationState>.Invoke(PoolObjectsHolderEvents.POOL_PLAYER_STATE_CHANGE, PoolObjectsHolder.CreationState.Created);
            GameObject.SetActive(true);
            EventManager<BasicCharacter>.Invoke(CreationEvents.PLAYER_CREATION, this);
        }

        public void OnReturnToPool()
        {
            EventManager<PoolObjectsHolder.CreationState>.Invoke(PoolObjectsHolderEvents.POOL_PLAYER_STATE_CHANGE, PoolObjectsHolder.CreationState.Destroyed);
            // The position is reset on return, so the next take from the pool begins at the start
            // point.
            Transform.Position = _startPositionForPlayer;
        }

        public void Despawn()
        {
            // A character not marked as taken from the pool is left as it is.
            if (IsTakenFromPool) PoolManager.Instance?.ReturnToPool(GameObject);
        }

        protected override void SetupMovementSpeed()
        {
            if (CharacterParameters == null) return;
            // In the air the jump acceleration is added to the base speed: with 5 and 2 the speed
            // is 7 while airborne and 5 on the ground. Without parameters the previous speed is
            // kept.
            _speed = CharacterParameters.GetSpeed() + (Grounded ? 0f : CharacterStats.JumpAcceleration);
        }

        public void MoveLeft()
        {
            // The horizontal value is -1 here, 1 in MoveRight and 0 in StopMove; all three leave
            // it untouched while the character is blocked.
            if (IsBlocked) return;
            SetHorial(-1f, Direction != new System.Numerics.Vector2(1f, 1f));
        }

        public void MoveRight()
        {
            if (IsBlocked) return;
            SetHorial(1f, Direction != new System.Numerics.Vector2(1f, 1f));
        }

        public void StopMove()
        {
            if (IsBlocked) return;
            if (Grounded) EventManager.Invoke(PlayerControlEvents.MOVE_RIGHT);
            SetHorial(0f, false);
        }

        public void ShowArrow() => _arrow?.SetActive(true);
        public void HideArrow() => _arrow?.SetActive(false);
        public void SetControlDevice(ControlDevice device) => _controlDevice = device;
        /// <summary>
        /// Lasts only until the next PlayerSetup, which sets the type back to Player.
        /// </summary>
        public void SetEnemy() => Type = CharacterType.Enemy;

        public override void LocalUpdate()
        {
            // The base update runs for every device; the check below only adds an error on each
            // call when the device is not the keyboard.
            base.LocalUpdate();
            if (_controlDevice != ControlDevice.KeyBoard)
            {
                CustomLog.SendError("Unknown Device usage - " + _controlDevice);
                return;
            }
        }
    }
}
