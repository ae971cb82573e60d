/*
 * Builds a match that has already kicked off and gives the zone tests short ways to place
 * characters, start zones and read the damage. The constructor sets the played matches and
 * subscribes to damage before kick-off, then switches off the characters' status effects unless
 * they are asked for. Zones are started through the same global event that the zone controller
 * answers. Disposing removes the subscriptions and ends the match.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using data.save;
using DomeShot.Tests.Match;
using match;
using match.zones;
using platform.engine;

namespace DomeShot.Tests.Match.Zones
{
    /// <summary>A running match with helpers to place the characters and to start effect zones.</summary>
    public sealed class ZoneFixture : IDisposable
    {
        public readonly MatchFixture Match;
        /// <summary>
        /// One entry per damage event, in order of arrival, stamped with the engine time so that
        /// tests can measure the gaps between ticks.
        /// </summary>
        public readonly List<(string name, float value, float time)> Damage = new();
        private readonly Subscriptions subs = new();

        /// <param name="withStatusEffects">
        /// False looks at the zones alone: the characters' status effects, which end an ice puddle once it has
        /// frozen its victim, stay switched off.
        /// </param>
        public ZoneFixture(int playedMatchesOverThreshold = 1, bool withStatusEffects = false)
        {
            Match = new MatchFixture();
            // Must come after the match fixture is built and before kick-off. The default offset
            // of 1 puts the count just over the threshold, so the idle punishment zones work.
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, Threshold + playedMatchesOverThreshold);
            subs.On<float>(ZoneEffect.DAMAGE_IN_ZONE + "Player", v => Damage.Add(("Player", v, Time.TimeSinceStart)))
                .On<float>(ZoneEffect.DAMAGE_IN_ZONE + "Enemy", v => Damage.Add(("Enemy", v, Time.TimeSinceStart)));
            Match.WaitOutSceneStart();
            Match.StartAndKickOff();
            if (withStatusEffects) return;
            Player.GetComponent<combat.EffectController>().Enabled = false;
            Bot.GetComponent<combat.EffectController>().Enabled = false;
        }

        /// <summary>
        /// Falls back to 0 when some part of the configuration is missing.
        /// </summary>
        public static int Threshold => MatchConfig.Gameplay?.GameDifficulty?.MatchesUntilGatesRedZoneAppear ?? 0;

        public TestHost Host => Match.Host;
        public BasicCharacter Player => Match.Player;
        public BasicCharacter Bot => Match.Bot;

        /// <summary>
        /// Throws if no zone with that side exists, so a scene without it fails at the lookup.
        /// </summary>
        public static IdlePunishmentZone Zone(ZoneSide side) =>
            GameObject.FindObjectsOfType<IdlePunishmentZone>().First(z => z._zoneSide == side);

        public static List<EffectZone> Zones => GameObject.FindObjectOfType<ZoneController>()._zones;

        public void PutPlayerAt(float x) => Player.PlaceAt(new Vector3(x, 0.02f, 0f));

        /// <summary>
        /// Only sends the request. The controller picks the zone and may ignore the call, as when
        /// both double fire zones are running.
        /// </summary>
        public void Start(ZoneEnum kind, combat.OwnerEffect target, float x) =>
            EventManager<ZoneData>.Invoke(ZoneEffect.ENABLE_ZONE_EFFECT, new ZoneData(kind, target, x));

        public ZoneStatus PlayerStatus => Player.GetComponent<ZoneStatus>();

        public void Dispose()
        {
            // The listeners sit on global events, so they are cleared first and cannot record
            // anything while the match is taken down.
            subs.Clear();
            Match.Dispose();
        }
    }
}
