/*
 * Turns super-kick events into throws of three objects that Start creates once and later throws
 * reuse: a grenade for each side and one molotov. A grenade throw runs as a coroutine that starts
 * the thrower's animation, waits for its throw moment, checks that side's abort flag and then
 * throws. A molotov is thrown inside the event call itself. The abort flags link the event
 * handlers to the waiting coroutine, and a new grenade throw clears its own side's flag.
 */
using System.Collections;
using configs.Constants;
using core;
using core.eventsystem;
using data.catalogue;
using match;
using match.visuals;
using platform.engine;

namespace combat.superkicks
{
    /// <summary>
    /// Runs the two thrown super kicks: plays the thrower's super-kick animation, waits for its throw moment and
    /// throws the side's grenade, or throws the molotov at once. A goal aborts pending grenades and stops flying ones.
    /// </summary>
    public sealed class SuperKickController : Behaviour
    {
        /// <summary>
        /// Filled by Load in Start; null when the template or its component is missing, which the
        /// throw code checks.
        /// </summary>
        public ISuperKickGrenade _jokerSuperKick;
        public ISuperKickGrenade _jokerSuperKickEnemy;
        public ISuperKickMolotov _molotovSuperKick;
        /// <summary>
        /// Set by the disable event or a goal, and read once, at the throw moment.
        /// </summary>
        public bool _isAbortSuperKick;
        public bool _isAbortSuperKickEnemy;

        /// <summary>
        /// The instantiated roots, kept apart from the components because a component may sit on a
        /// child while the root is what gets switched on.
        /// </summary>
        private GameObject _jokerObject, _jokerEnemyObject, _molotovObject;
        private Coroutine _enumeratorJokerSuperKick;
        private readonly Subscriptions _subs = new();

        /// <summary>Whether that side's current character is the one named (the throw animation asks before it plays).</summary>
        public static bool CheckCharacterByName(bool isPlayer, CharacterNames names)
        {
            // A side without a skin set matches no name.
            SkinSet set = isPlayer ? Game.CurrentSkinSet : Game.AiSkin;
            return set != null && set.GetCharacterName() == names;
        }

        /// <summary>
        /// Events can arrive before Start has created the objects; the null checks in the throw
        /// code cover that time.
        /// </summary>
        protected internal override void Awake() =>
            _subs.On<DataSuperKickJoker>(UniqueSuperKickEvents.JOKER_SUPER_KICK, PlayJokerSuperKick)
                .On<DataSuperKickMolotov>(UniqueSuperKickEvents.MOLOTOV_SUPER_KICK, PlayMolotovSuperKick)
                .On<bool>(UniqueSuperKickEvents.DISABLE_GRENADE, DisableSuperKick)
                .On(GameEvents.ON_GOAL, DisableSuperKickObjects)
                .On(UniqueSuperKickEvents.DISABLE_CHARACTER_SUPER_KICK_ANIMATION, StopRoutine);

        protected internal override void Start()
        {
            // The same template is loaded twice so that each side owns a grenade and both can be
            // out together.
            _jokerObject = Load(SuperKickResources.JOKER_SUPER_KICK, out _jokerSuperKick);
            _jokerEnemyObject = Load(SuperKickResources.JOKER_SUPER_KICK, out _jokerSuperKickEnemy);
            _molotovObject = Load(SuperKickResources.MOLOTOV_SUPER_KICK, out _molotovSuperKick);
        }

        protected internal override void OnDisable()
        {
            _subs.Clear();
            StopRoutine();
        }

        /// <summary>
        /// A missing template gives null for both results. A template without the component still
        /// returns its object, switched off, with a null component.
        /// </summary>
        private GameObject Load<T>(string name, out T component) where T : class
        {
            component = null;
            GameObject go = SuperKickResources.Load(name, Transform);
            if (go == null) return null;
            // The argument true includes inactive children in the search.
            component = go.GetComponentInChildren<T>(true);
            if (component == null) core.logging.CustomLog.SendError("Super kick resource " + name + " has no " + typeof(T).Name + ": its throw does nothing");
            go.SetActive(false);
            return go;
        }

        private void PlayJokerSuperKick(DataSuperKickJoker data)
        {
            if (data == null) return;
            // A goal leaves both flags set, so the side's flag must be cleared here or the next
            // throw could be cancelled by an old goal.
            if (data.DataIsPlayer) _isAbortSuperKick = false;
            else _isAbortSuperKickEnemy = false;
            _enumeratorJokerSuperKick = StartCoroutine(JokerRoutine(data));
        }

        private IEnumerator JokerRoutine(DataSuperKickJoker data)
        {
            // Without a handler no animation plays and the wait below ends at once, so the grenade
            // is thrown without delay.
            CustomAnimationHandler handler = data.DataBasicCharacter.IsAlive() ? data.DataBasicCharacter.GameObject.GetComponent<CustomAnimationHandler>() : null;
            handler?.PlaySuperKickAnimation(1f, null);
            GameObject grenadeObject = data.DataIsPlayer ? _jokerObject : _jokerEnemyObject;
            ISuperKickGrenade grenade = data.DataIsPlayer ? _jokerSuperKick : _jokerSuperKickEnemy;
            if (grenadeObject == null || grenade == null) yield break;
            // Switched on before the wait, so a goal during the wind-up already finds the object
            // active and calls StopExplosion on it.
            grenadeObject.SetActive(true);
            while (handler != null && handler.IsAlive() && !handler.JokerGrenadeThrowAnimationIsActive()) yield return null;
            bool abort = data.DataIsPlayer ? _isAbortSuperKick : _isAbortSuperKickEnemy;
            // The flag alone does not cancel: the thrower must also be alive and blocked at this
            // moment.
            if (abort && data.DataBasicCharacter.IsAlive() && data.DataBasicCharacter.IsBlocked) yield break;
            // The position is read after the wait, so the grenade starts from where the transform
            // is now.
            if (data.DataTransform != null) grenade.ThrowingGrenade(data.DataTransform.Position, data.DataIsPlayer);
        }

        private void PlayMolotovSuperKick(DataSuperKickMolotov data)
        {
            if (data == null || _molotovObject == null || _molotovSuperKick == null) return;
            _molotovObject.SetActive(true);
            _molotovSuperKick.ThrowingMolotov(data.DataTransform, data.Target);
        }

        /// <summary>
        /// Only marks the side; the waiting routine acts on the flag when it reaches its throw
        /// moment.
        /// </summary>
        private void DisableSuperKick(bool isPlayer)
        {
            if (isPlayer) _isAbortSuperKick = true;
            else _isAbortSuperKickEnemy = true;
        }

        private void DisableSuperKickObjects()
        {
            _isAbortSuperKick = true;
            _isAbortSuperKickEnemy = true;
            if (_jokerObject != null && _jokerObject.ActiveSelf) _jokerSuperKick?.StopExplosion();
            if (_jokerEnemyObject != null && _jokerEnemyObject.ActiveSelf) _jokerSuperKickEnemy?.StopExplosion();
            StopRoutine();
        }

        private void StopRoutine()
        {
            // The handle is not cleared when the routine ends by itself, so this may stop one that
            // has already finished.
            if (_enumeratorJokerSuperKick != null) StopCoroutine(_enumeratorJokerSuperKick);
            _enumeratorJokerSuperKick = null;
        }
    }
}
