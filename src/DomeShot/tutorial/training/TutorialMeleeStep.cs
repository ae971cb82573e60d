/*
 * Runs the melee drill: the player walks up to a respawned dummy, then hits him until the boost
 * reset event arrives. Prepare starts a per-frame Check that waits for melee range; Start puts the
 * dummy and marker in place and switches the distance preservers off. Once in range, Check stops
 * itself and subscribes to damage and boost reset. OnBoostReset switches the preservers back on
 * and shows the check mark, after which Finish reports completion.
 */
using configs.Constants;
using System.Numerics;
using core.eventsystem;
using match;
using platform.engine;

namespace tutorial.training
{
    /// <summary>Walk up to the opponent and hit him until the super-kick button fills again.</summary>
    public sealed class TutorialMeleeStep : TutorialStep
    {
        public const int MELEE_STEP = 20;

        public GameObject _meleePoint;
        public string _moveCloserText = "Tutorial/GameTutorial.Coach.MoveCloser";
        public string _hitText = "Tutorial/GameTutorial.Coach.Hit";
        public int _checkIconTimeInMs = -1;

        private readonly Subscriptions perFrame = new(1);
        private readonly Subscriptions reset = new();
        private readonly Subscriptions hits = new();
        private readonly List<GameObject> _preservers = new();
        private Player player;
        private BasicCharacter dummy;
        private Action check;

        public bool InMelee { get; private set; }

        public override void Prepare(TutorialManager manager)
        {
            base.Prepare(manager);
            // A negative time means it was not set on the step, so the settings supply it; zero is
            // kept as a real value.
            if (_checkIconTimeInMs < 0) _checkIconTimeInMs = Settings._checkIconTimeInMs;
            _meleePoint ??= manager._meleePoint;
            player = manager.Player;
            check = Check;
            perFrame.On(UpdateHubEvents.UPDATE, check);
        }

        protected internal override void Start()
        {
            ShowBubble(_moveCloserText);
            EventManager.Invoke(GameEvents.RESUME_IN_TUTORIAL);
            EventManager.Invoke(TutorialEvents.MELEE_PREPARE);
            // The dummy must exist before SetUpEnemy and CollectPreservers, since both work on
            // this instance.
            dummy = Manager.RespawnDummy(Settings.MeleeEnemySpawn);
            if (player != null && dummy != null) player.CombatController?.SetUpEnemy(dummy);
            _meleePoint?.SetActive(true);
            CollectPreservers();
            SwitchPreservers(false);
        }

        protected internal override void OnDestroy()
        {
            perFrame.Clear();
            reset.Clear();
            hits.Clear();
        }

        // Player and dummy carry the same preservers; they are switched by index so each pair goes together.
        private void CollectPreservers()
        {
            // With no player or no dummy the list stays empty, and both later switches do nothing.
            _preservers.Clear();
            if (player == null || dummy == null) return;
            DistancePreserver[] mine = player.GetComponentsInChildren<DistancePreserver>(true);
            DistancePreserver[] theirs = dummy.GetComponentsInChildren<DistancePreserver>(true);
            for (int i = 0; i < mine.Length; i++)
            {
                // Goes by the player's count: with 3 of his and 2 of the dummy's, the list holds
                // five objects.
                _preservers.Add(mine[i].GameObject);
                if (i < theirs.Length) _preservers.Add(theirs[i].GameObject);
            }
        }

        private void SwitchPreservers(bool on)
        {
            // The list is filled in Start but used again at the end of the drill, so objects
            // destroyed in between are skipped.
            foreach (GameObject go in _preservers)
                if (go != null && !go.IsDestroyed) go.SetActive(on);
        }

        private void Check()
        {
            if (player?.CombatController == null || !player.CombatController.InMeleeRange) return;
            // Ends the polling first, so the switch to the hitting phase happens once. Hits and
            // resets are listened to only from here on, so those before melee range don't count.
            perFrame.Clear();
            InMelee = true;
            _meleePoint?.SetActive(false);
            CloseAllDialogs();
            ShowBubble(_hitText);
            EventManager.Invoke(TutorialEvents.MELEE_START);
            reset.On<int>(MagicSpellEvents.ON_BOOST_RESET, OnBoostReset);
            hits.On<int>(CombatEvents.DEAL_DAMAGE, OnHit);
        }

        // Each punch that lands sends the dummy's orb to the player, so the filling button is seen to come from him.
        private void OnHit(int id)
        {
            // The event carries the instance ID of a game object; hits under any ID but the
            // player's send no orb.
            if (player == null || id != player.GameObject.GetInstanceID()) return;
            Manager.SpawnEnergyParticle(player, dummy);
        }

        private void OnBoostReset(int _)
        {
            // Both subscriptions go before the check mark, so a second reset or a late punch can't
            // finish the drill twice.
            reset.Clear();
            hits.Clear();
            SwitchPreservers(true);
            EventManager.Invoke(TutorialEvents.MELEE_COMPLETE);
            ShowCheckMark(_checkIconTimeInMs);
            After(_checkIconTimeInMs, Finish);
        }

        private void Finish()
        {
            Analytics(MELEE_STEP);
            HideBubble();
            Complete();
        }

        public override void Clear()
        {
            // Manager is null if Prepare never ran; the dummy is removed before the base destroys
            // this step's own object.
            Manager?.RemoveDummy();
            base.Clear();
        }
    }
}
