using System.Collections;
using System.Numerics;
using combat.superkicks.objects.hammer;
using configs.Constants;
using core;
using core.coroutines;
using core.eventsystem;
using core.pool;
using data.catalogue;
using match;
using match.visuals;
using platform.engine;
using platform.render.skeleton;

namespace combat.superkicks
{
    /// <summary>
    /// Runs the hammer super kick of either side: the wind-up with the hammer out of the hand, then either the
    /// close-range blow (the characters stand close: the opponent falls, no hammer flies) or the thrown hammer
    /// from the pool, and the hammer back in the hand when its rig returns. A stun, slow, sleep or fall of either
    /// character during the wind-up cancels the throw.
    /// </summary>
    public sealed class SuperPunchController : Behaviour
    {
        public const float DELAY_FOR_SOUND = 0.5f;
        public const float THROW_DELAY = 0.02f;
        // The hand's weapon slot carries the hammer of the hammer thrower's skin.
        public const string HAMMER_SLOT = "weapon";

        public float _minDistance;
        public float _hammerSpawnDelay;

        private BasicCharacter _character;
        private EnemyHarlyPunchController _enemyHarlyPoolable;
        private HarlyPunchController _harlyPoolable;
        private bool _isBlocked;
        private string _playerSkeletonAttachment;
        private string _aiSkeletonAttachment;
        private readonly Subscriptions subs = new();
        private readonly Action _throwSound = static () => EventManager.Invoke(SuperSpellSoundEvent.HUMMER_THROW);

        public bool IsBlocked => _isBlocked;
        public BasicCharacter Character => _character;

        protected internal override void Awake()
        {
            HammerValues values = HammerValues.Current;
            _minDistance = values.MinDistance;
            _hammerSpawnDelay = values.HammerSpawnDelay;
            subs.On<BasicCharacter>(SuperPunchEvents.START_HAMMER, StartSuperPunch)
                .On<BasicCharacter>(SuperPunchEvents.START_HAMMER_ENEMY, StartEnemySuperPunch)
                .On<bool>(SuperPunchEvents.DISABLE_HARLY_SUPER_KICK, BlockPlayer)
                .On<bool>(SuperPunchEvents.RETURN_HAMMER_OBJ, ReturnHammer)
                .On(SuperPunchEvents.DISABLE_CHARACTER_AFTER_END_MATCH, DisableCharacter)
                .On(GameEvents.GAME_COUNTDOWN_FINISH, OnGameStart);
        }

        protected internal override void OnDestroy() => subs.Clear();

        private void StartSuperPunch(BasicCharacter character)
        {
            _character = character;
            EventManager<bool>.Invoke(SuperPunchEvents.PLAY_SUPER_PUNCH_ANIMATION, true);
            _isBlocked = false;
            StartCoroutine(WindUp(true));
            EventManager.Invoke(SuperPunchEvents.DISABLE_PLAYER_OVER_POWER_ANIMATION);
        }

        private void StartEnemySuperPunch(BasicCharacter character)
        {
            _character = character;
            _isBlocked = false;
            StartCoroutine(WindUp(false));
            EventManager<bool>.Invoke(SuperPunchEvents.PLAY_SUPER_PUNCH_ANIMATION, false);
        }

        private void BlockPlayer(bool isBlocked) => _isBlocked = isBlocked;

        private void DisableCharacter() => _character = null;

        private IEnumerator WindUp(bool isPlayer)
        {
            SetHammerPicture(_character, null);
            CoroutineHandler.CallActionWithDelay(DELAY_FOR_SOUND, _throwSound);
            yield return new WaitForSeconds(_hammerSpawnDelay);
            if (_character == null) yield break;

            BaseGameManager manager = BaseGameManager.Instance;
            BasicCharacter player = manager?.Player, bot = manager?.AiPlayer;
            if (player == null || bot == null) yield break;
            float d = Vector2.Distance(player.Transform.Position.XY(), bot.Transform.Position.XY());
            if (d <= _minDistance)
            {
                CloseRangeBlow(isPlayer ? bot : player, isPlayer);
                yield break;
            }

            EventManager.Invoke(SuperSpellSoundEvent.HUMMER_THROW);
            yield return new WaitForSeconds(THROW_DELAY);
            if (_isBlocked) yield break;
            PoolManager pool = PoolManager.Instance;
            if (pool == null) yield break;
            if (isPlayer) _harlyPoolable = pool.GetFromPool<HarlyPunchController>();
            else _enemyHarlyPoolable = pool.GetFromPool<EnemyHarlyPunchController>();
        }

        // No rig flies, so none comes back: the thrower's hand stays empty until a later return puts the picture back.
        private void CloseRangeBlow(BasicCharacter target, bool playerThrew)
        {
            BaseCombatController combat = target.CombatController;
            if (target.IsShield || (combat != null && combat.IsImpregnability) || _isBlocked) return;
            EventManager.Invoke(playerThrew ? SuperPunchEvents.ENEMY_FALL_ANIMATION : SuperPunchEvents.PLAYER_FALL_ANIMATION);
        }

        private void OnGameStart()
        {
            BaseGameManager manager = BaseGameManager.Instance;
            if (IsHarly(Game.CurrentSkinSet)) _playerSkeletonAttachment = HammerPicture(manager?.Player);
            if (IsHarly(Game.AiSkin)) _aiSkeletonAttachment = HammerPicture(manager?.AiPlayer);
        }

        private void ReturnHammer(bool isPlayer)
        {
            if (!(IsHarly(Game.CurrentSkinSet) || IsHarly(Game.AiSkin)) || _character == null) return;
            // A side that does not play the hammer has no picture saved; its return leaves the hand as it is.
            string picture = isPlayer ? _playerSkeletonAttachment : _aiSkeletonAttachment;
            if (picture != null) SetHammerPicture(_character, picture);
            _isBlocked = true;
            if (isPlayer) _harlyPoolable?.Despawn();
            else _enemyHarlyPoolable?.Despawn();
        }

        private static bool IsHarly(SkinSet set) => set != null && set.GetCharacterName() == CharacterNames.Harly;

        private static Skeleton SkeletonOf(BasicCharacter character) =>
            character != null && character.IsAlive() ? character.GetComponent<CharacterLook>()?._skeleton?.Skeleton : null;

        private static string HammerPicture(BasicCharacter character) => SkeletonOf(character)?.FindSlot(HAMMER_SLOT)?.AttachmentName;

        private static void SetHammerPicture(BasicCharacter character, string attachment) => SkeletonOf(character)?.SetAttachment(HAMMER_SLOT, attachment);
    }
}
