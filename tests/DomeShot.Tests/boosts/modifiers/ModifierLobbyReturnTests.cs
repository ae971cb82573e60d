/*
 * Boots the whole game and follows one path: lobby, solo match, leaving it, debriefing, lobby
 * again. The records are sent as the match starts, the test waits until their hazards are out
 * together, and after the return it demands that none is left. Three views are used for this:
 * Taken looks at pooled components, Shown at scene objects, and DrawnSprites at what the renderer
 * was given, so a leftover is found as an object or as a picture.
 */
using boosts.modifiers;
using boosts.modifiers.objects;
using combat.superkicks.objects;
using configs.Constants;
using core.eventsystem;
using core.pool;
using DomeShot.Tests.Core.Startup;
using match;
using match.balls;
using match.zones;
using platform.engine;
using platform.render;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Tests.Boosts.Modifiers
{
    /// <summary>The real game booted to its lobby, a match with the hazards and stadium parts running, left for the lobby.</summary>
    public class ModifierLobbyReturnTests
    {
        /// <summary>
        /// Where a minimum and maximum frequency are given they are equal, which leaves the
        /// interval no random spread, and half a second brings the hazards out early. The durations
        /// of 20 and 30 seconds keep those effects running when the match is left.
        /// </summary>
        private static readonly BaseModifierData[] Records =
        {
            new IntervalData { ModifierType = ModifierKind.BombermanModifier, FrequencyMin = 0.5f, FrequencyMax = 0.5f },
            new IntervalData { ModifierType = ModifierKind.DaggerModificator, FrequencyMin = 0.5f, FrequencyMax = 0.5f },
            new FullNightmareData { ModifierType = ModifierKind.FullNightmare, FrequencyMin = 0.5f, FrequencyMax = 0.5f, duration = 20f },
            new SimplePercentData { ModifierType = ModifierKind.TwoMolotovs, Percent = 1 },
            new BaseModifierData { ModifierType = ModifierKind.TwoBalls },
            new GateTeleportModData { ModifierType = ModifierKind.GateTeleport, FrequencyMin = 0.5f, FrequencyMax = 0.5f, duration = 30f },
            new ElectroGatesModifierData { ModifierType = ModifierKind.ElectroGatesModifier, Interval = 0.5f, Duration = 30f, IsEnemyGateActive = true },
        };

        /// <summary>
        /// Gives null both when there is no lobby and when it is hidden, so callers can poll it
        /// with a plain null check.
        /// </summary>
        private static LobbyDialog VisibleLobby(BootHost boot)
        {
            LobbyDialog lobby = boot.Shown<LobbyDialog>();
            return lobby != null && lobby.GameObject.ActiveInHierarchy ? lobby : null;
        }

        /// <summary>
        /// Inactive objects are searched too, because an item may be marked as taken while it is
        /// switched off. Either sign, the pool flag or being active, counts as still out.
        /// </summary>
        private static bool Taken<T>() where T : Component, IPoolable
        {
            foreach (T item in GameObject.FindObjectsOfType<T>(includeInactive: true))
                if (item.IsTakenFromPool || item.GameObject.ActiveInHierarchy) return true;
            return false;
        }

        /// <summary>
        /// Asks for the state in the hierarchy, so an object under a switched-off parent counts as
        /// hidden.
        /// </summary>
        private static bool Shown(GameObject go) => go != null && go.ActiveInHierarchy;

        private static List<string> DrawnSprites()
        {
            DrawList list = RenderSystem.Current.DrawList;
            var sprites = new List<string>();
            // Entries without a sprite id are skipped, since the comparison is by id.
            for (int i = 0; i < list.Count; i++)
                if (!string.IsNullOrEmpty(list[i].SpriteId)) sprites.Add(list[i].SpriteId);
            return sprites;
        }

        [Fact]
        public void Leaving_a_match_full_of_hazards_for_the_lobby_leaves_nothing_of_them_on_the_pitch()
        {
            using var boot = new BootHost();
            boot.PassFirstStart();
            // Sent as the test build's start-up option sends its records: as the match starts.
            var subs = new Subscriptions().On(GameEvents.ON_START_SOLO_GAME, () =>
            {
                // The subscription has to be in place before the tap below, which leads to the
                // start of the solo game.
                foreach (BaseModifierData record in Records) EventManager<BaseModifierData>.Invoke(ModificatorEvents.CREATE_MODIFIER, record);
            });
            boot.Tap(VisibleLobby(boot).MainButton);
            // The manager may not exist yet; comparing the nullable result with true counts that
            // as no active match.
            boot.FramesUntil(() => BaseGameManager.Instance?.IsMatchActive == true, 7 * 60);

            // The switchers are looked up during the match and kept, so the checks after the
            // return ask the very same objects whether their effects still show.
            GateTeleportSwitcher closer = GameObject.FindObjectOfType<GateTeleportSwitcher>();
            ElectricGatesSwitcher[] curtains = GameObject.FindObjectsOfType<ElectricGatesSwitcher>();
            Assert.Equal(2, curtains.Length);
            // The conditions are joined, so they must hold on one and the same frame: the match is
            // left while the hazards are out together, not after some have already gone back.
            boot.FramesUntil(() => Taken<Bomb>() && Taken<Dagger>() && Taken<FullNightmareBall>() && Taken<IdlePunishmentPoolable>()
                && Taken<DoubleMolotov>() && Taken<FakeModifierBall>() && Shown(closer._gateCloser)
                && curtains.All(c => Shown(c._leftGateParticle)), 12 * 60);
            // The curtains' flicker sprites are read from the curtains themselves, so the list
            // follows their configuration.
            var hazardSprites = new[] { "fx/danger_zone", "fx/gate_closer", "proj/dagger" }
                .Concat(curtains.SelectMany(c => c._flickerSprites)).ToArray();
            // Proves that at least one of these ids is drawn during the match. Without it the
            // closing check would also pass if the ids were simply wrong.
            Assert.Contains(DrawnSprites(), hazardSprites.Contains);
            GameObject.FindObjectOfType<match.leave.MatchLeaveSequence>().Leave();
            boot.FramesUntil(() => boot.Shown<results.debriefing.DebriefingDialog>()?.GameObject.ActiveInHierarchy == true, 100 * 60);
            results.debriefing.DebriefingDialog debriefing = boot.Shown<results.debriefing.DebriefingDialog>();
            // Its exit comes on a second after the show.
            boot.FramesUntil(() => debriefing.InputEnable && debriefing.MainButton.Interactable, 10 * 60);
            boot.Tap(debriefing.MainButton);
            boot.FramesUntil(() => VisibleLobby(boot) != null, 100 * 60);
            // Bottles already in the air when the match was left break where they land, on their own.
            boot.Frames(60);
            Assert.False(Taken<Bomb>(), "a bomb is out of the pool");
            Assert.False(Taken<Dagger>(), "a dagger is out of the pool");
            Assert.False(Taken<FullNightmareBall>(), "a nightmare ball is out of the pool");
            Assert.False(Taken<IdlePunishmentPoolable>(), "a marker is out of the pool");
            Assert.False(Taken<DoubleMolotov>(), "a molotov is out of the pool");
            Assert.False(Taken<FakeModifierBall>(), "the decoy is out of the pool");
            Assert.False(Shown(closer._gateCloser), "the gate closer shows");
            Assert.All(curtains, c => Assert.False(Shown(c._leftGateParticle), "an electric curtain shows"));
            // Catches a hazard picture that is still drawn although the object checks above found
            // nothing.
            Assert.DoesNotContain(DrawnSprites(), hazardSprites.Contains);
            subs.Clear();
        }
    }
}
