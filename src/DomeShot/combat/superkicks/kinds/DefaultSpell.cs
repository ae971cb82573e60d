using boosts;
using combat.superkicks.objects;
using configs.Constants;
using core;
using core.coroutines;
using core.eventsystem;
using data.catalogue;
using data.save;
using match;
using platform.engine;

namespace combat.superkicks.kinds
{
    /// <summary>
    /// The super kick of a character that has none of its own: the accurate shot, or the player's special booster
    /// while one is in stock. The player's charge arms the shot; the bot's deck takes the shot when asked. For a
    /// moment after it, a defence lunge that meets the ball turns it electric.
    /// </summary>
    public sealed class DefaultSpell : UniqueSuperKick
    {
        public const float TIME_TO_DEACTIVATE = 1.5f;

        private readonly Subscriptions _listeners = new();
        private readonly Subscriptions _lungeWindow = new();
        private readonly Action _closeLungeWindow, _onLungeMeetsBall;
        private BasicCharacter _character;
        private BasicSpell _currentSpell;
        private IReadOnlyList<BasicSpell> _specialSpellList = Array.Empty<BasicSpell>();
        private int _window;

        public DefaultSpell()
        {
            _closeLungeWindow = CloseLungeWindow;
            _onLungeMeetsBall = OnLungeMeetsBall;
        }

        public BasicSpell CurrentSpell => _currentSpell;

        public override void AddListeners()
        {
            _listeners.Clear();
            _listeners.On<BasicCharacter>(CreationEvents.PLAYER_CREATION, SetCharacter)
                .On<IReadOnlyList<BasicSpell>>(MagicSpellEvents.ON_BOOSTS_SETUP_INITIALIZED, InitializePlayerBoost);
        }

        public override void RemoveListeners()
        {
            _listeners.Clear();
            _lungeWindow.Clear();
        }

        public override void DisableBeforeActivate()
        {
            EventManager.Invoke(UniqueSuperKickEvents.DISABLE_NIGHTMARE_BALL);
            EventManager<Type>.Invoke(MagicSpellEvents.DISABLE_BOOST_ITEM, typeof(InvisibleBallBoost));
            EventManager.Invoke(MagicSpellEvents.INVISIBLE_BALL_SPELL_UN_EXECUTE);
        }

        public override void Activate(bool isPlayer)
        {
            if (_isBlock) return;
            base.Activate(isPlayer);
            if (isPlayer) UseAccurateShot();
            else EventManager.Invoke(UniqueSuperKickEvents.ACCURATE_SHOT_BOT_USE);
            OpenLungeWindow();
        }

        /// <summary>Arms the player's accurate shot; the button calls it whenever a charge completes.</summary>
        public void ActivateAccurateShot()
        {
            if (_character != null && _character.IsAlive())
                EventManager<int>.Invoke(MagicSpellEvents.SUPER_KICK_ACTIVATE, _character.GameObject.GetInstanceID());
        }

        private void InitializePlayerBoost(IReadOnlyList<BasicSpell> specialSpells)
        {
            ActivateAccurateShot();
            _specialSpellList = specialSpells ?? Array.Empty<BasicSpell>();
            if (_specialSpellList.Count > 0) _currentSpell = _specialSpellList[0];
        }

        private void UseAccurateShot()
        {
            // A special booster serves only while the player still has one in stock.
            if (_currentSpell != null && _currentSpell.Id != SpellId.AccurateShot && Stock(_currentSpell.Id) <= 0)
                _currentSpell = FirstSpecialSpell;
            SpellExecution();
        }

        private void SpellExecution()
        {
            if (_currentSpell == null || !_currentSpell.IsAlive()) return;
            if (SameSizeBallRunning(_currentSpell.Id)) return;
            if (!_currentSpell.ExecuteSpell()) return;
            if (_currentSpell.Id != SpellId.AccurateShot)
            {
                Game.Rewards?.GetBoosterItem(_currentSpell.Id)?.SpendAmount();
                if (GetData.IsInitialized) GetData.Get<PlayerData>().SetBoosterSetup(new List<int>());
                _currentSpell = FirstSpecialSpell;
            }
            // After a booster this is the first special spell; after the accurate shot it refuses, having fired.
            if (_currentSpell != null && _currentSpell.IsAlive()) _currentSpell.ExecuteSpell();
        }

        private BasicSpell FirstSpecialSpell => _specialSpellList.Count > 0 ? _specialSpellList[0] : null;

        private static int Stock(SpellId id) => GetData.IsInitialized ? GetData.GetInt<BoostData>(id) : 0;

        // A ball cannot be made small (or big) twice over.
        private static bool SameSizeBallRunning(SpellId id)
        {
            if (id != SpellId.SmallBall && id != SpellId.BigBall) return false;
            IReadOnlyList<(BasicCharacter character, object spell)> running = ActiveBoostsContainer.ActiveBoosts;
            for (int i = 0; i < running.Count; i++)
                if (running[i].spell is BasicSpell spell && spell.Id == id) return true;
            return false;
        }

        private void OpenLungeWindow()
        {
            _window++;
            _lungeWindow.Clear();
            _lungeWindow.On(UniqueSuperKickEvents.COLLISION_DEFENSE_LUNGE_WITH_BALL, _onLungeMeetsBall);
            CoroutineHandler.CallActionWithDelay(TIME_TO_DEACTIVATE, _closeLungeWindow);
        }

        // Only the newest window's timer closes it, so a second use keeps its full 1.5 s.
        private void CloseLungeWindow()
        {
            if (--_window == 0) _lungeWindow.Clear();
        }

        private void OnLungeMeetsBall()
        {
            string target = _isPlayer ? EffectBallEvents.ACTIVE_EFFECT_BALL_ON_NAME_ENEMY : EffectBallEvents.ACTIVE_EFFECT_BALL_ON_NAME_PLAYER;
            EventManager<BallEffectEnum>.Invoke(target, BallEffectEnum.Electric);
        }

        private void SetCharacter(BasicCharacter character) => _character = character;
    }
}
