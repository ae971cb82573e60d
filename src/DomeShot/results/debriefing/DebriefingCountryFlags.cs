/*
 * Listens from Awake to OnDestroy for the two flag events and puts the sprite id each one carries
 * on the matching image.
 */
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.ui;

namespace results.debriefing
{
    /// <summary>Both flags of the match, as the score panel set them.</summary>
    public sealed class DebriefingCountryFlags : Behaviour
    {
        public Image _playerFlag, _enemyFlag;
        private readonly Subscriptions subs = new();

        protected internal override void Awake() =>
            subs.On<string>(CountryFlagsEvents.SET_PLAYER_FLAG, s => Set(_playerFlag, s)).On<string>(CountryFlagsEvents.SET_ENEMY_FLAG, s => Set(_enemyFlag, s));

        protected internal override void OnDestroy() => subs.Clear();

        private static void Set(Image flag, string sprite)
        {
            // A null or empty id leaves the flag already shown in place, and an unassigned image
            // is skipped.
            if (flag != null && !string.IsNullOrEmpty(sprite)) flag.SpriteId = sprite;
        }
    }
}
