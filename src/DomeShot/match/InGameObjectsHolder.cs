using configs.Constants;
using core.eventsystem;
using platform.engine;

namespace match
{
    /// <summary>
    /// The run-wide registry of what exists in a match: characters, goals and balls. It is emptied of characters
    /// and balls at the first end event of every match; goals stay while their objects live.
    /// </summary>
    public sealed class InGameObjectsHolder
    {
        private readonly List<BasicCharacter> _characterList = new();
        private readonly List<Gates> _gateList = new();
        private readonly List<Ball> _allBalls = new();
        private Ball _mainBall;
        private readonly Subscriptions subs = new();

        public InGameObjectsHolder() => AddListeners();

        /// <summary>The registry of the current run, made on first use.</summary>
        public static InGameObjectsHolder Current => EngineRuntime.Current.GetOrCreate(static () => new InGameObjectsHolder());

        public List<BasicCharacter> Characters => _characterList;
        public List<Gates> Gates => _gateList;
        public List<Ball> Balls => _allBalls;
        public Ball MainBall => _mainBall;

        public void AddListeners()
        {
            subs.Clear();
            subs.On<BasicCharacter>(CreationEvents.PLAYER_CREATION, SaveCharacter)
                .On<BasicCharacter>(CreationEvents.AI_CREATION, SaveCharacter)
                .On<BasicCharacter>(CreationEvents.CHARACTER_DESTROY, RemoveCharacter)
                .On<Ball>(CreationEvents.BALL_CREATION, SaveBalls)
                .On<Ball>(CreationEvents.BALL_DESTROY, DestroyFakeBall)
                .On<Gates>(CreationEvents.GATES_SEND, SaveGates)
                .On(BackButtonEvents.BEFORE_BACK_BUTTON_CLICK, OnBeforeBackBtn)
                .On<boosts.BoostController>(MainMenuBoostPickerEvents.TRANSFER_BOOST_DATA_EVENT, OnBoostDataTransfer)
                .On<boosts.EnlargePlayerBoost>(MagicSpellEvents.ENLARGE_PLAYER_BOOST_EXECUTE, GiveGates)
                .On<boosts.GatesEnlargeBoost>(MagicSpellEvents.ENLARGE_GATES_BOOST_EXECUTE, GiveGateModel)
                .On<boosts.GatesReduceBoost>(MagicSpellEvents.REDUCE_GATES_BOOST_EXECUTE, GiveGateModel)
                .On<boosts.AccurateShotSpell>(MagicSpellEvents.ACCURATE_SHOT_SPELL_EXECUTE, GiveShotModel)
                .On<match_ui.hud.ActiveBoostNotifier>(BackButtonEvents.ACTIVE_BOOST_NOTIFIER_SET_UP, GiveCharacters);
        }

        /// <summary>
        /// The boost selection is handed over at match start: every character takes its boosts, the bot first, and the
        /// booster column shows the player's.
        /// </summary>
        private static void OnBoostDataTransfer(boosts.BoostController controller)
        {
            BaseGameManager manager = BaseGameManager.Instance;
            if (controller == null || manager == null) return;
            manager.AiPlayer?.MagicSpellController?.SetSpells();
            boosts.MagicSpellController playerSpells = manager.Player?.MagicSpellController;
            playerSpells?.SetSpells();
            if (playerSpells != null) manager.UIManager?.BoostControls?.SetUpBoostButtons(playerSpells);
        }

        public void RemoveListeners() => subs.Clear();

        private void GiveCharacters(match_ui.hud.ActiveBoostNotifier notifier) => notifier?.SetUpNotifier(_characterList);

        private void SaveCharacter(BasicCharacter character)
        {
            if (character != null && !_characterList.Contains(character)) _characterList.Add(character);
        }

        private void RemoveCharacter(BasicCharacter character) => _characterList.Remove(character);

        private void SaveBalls(Ball ball)
        {
            _allBalls.RemoveAll(static b => !b.IsAlive());
            _allBalls.Add(ball);
            if (ball != null && ball.GameObject.Tag == TagConstants.BallTags.BALL_TAG) _mainBall = ball;
        }

        private void DestroyFakeBall(Ball ball) => _allBalls.Remove(ball);

        private void SaveGates(Gates gates)
        {
            _gateList.RemoveAll(static g => !g.IsAlive());
            if (gates != null && !_gateList.Contains(gates)) _gateList.Add(gates);
        }

        // The boosts that need the match's objects ask at the moment they fire and get them at once.
        private void GiveGates(boosts.EnlargePlayerBoost boost) =>
            boost?.InitProperties(new boosts.EnlargePlayerModel(data.catalogue.SpellId.BigPlayer, _gateList));

        private void GiveGateModel(boosts.GatesBasicBoost boost) =>
            boost?.InitProperties(new boosts.BasicGatesModel(boost.Id, _characterList, _allBalls));

        private void GiveShotModel(boosts.AccurateShotSpell request)
        {
            boosts.AccurateShot shot = request?.Shot;
            if (shot == null) return;
            shot.InitProperties(new boosts.AccurateShotModel(data.catalogue.SpellId.AccurateShot, _mainBall,
                shot.IsStaticFieldsSet ? null : AttackedGateTarget(shot.Character)));
        }

        /// <summary>The target point of the gate the character attacks: the one on the other half.</summary>
        private Transform AttackedGateTarget(BasicCharacter character)
        {
            if (character == null) return null;
            bool onLeft = character.Transform.Position.X <= 0f;
            for (int i = 0; i < _gateList.Count; i++)
            {
                Gates g = _gateList[i];
                if (g.IsAlive() && g.Target != null && g.Target.Position.X > 0f == onLeft) return g.Target;
            }
            return null;
        }

        private void OnBeforeBackBtn()
        {
            _characterList.Clear();
            _allBalls.Clear();
            _mainBall = null;
        }
    }
}
