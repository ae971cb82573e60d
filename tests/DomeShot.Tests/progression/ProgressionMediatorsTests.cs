/*
 * Checks how a MediatorsHolder passes a character on to its mediators and lets go of them when
 * destroyed. The first test uses the real lobby, where SkinSelector's carousel events move the
 * rank and its drawing. The second uses a minimal holder whose two mediators write each call to a
 * shared log, so that the order can be read. Both destroy the holder and then step the host before
 * checking what remains.
 */
using data.catalogue;
using data.save;
using DomeShot.Tests.Lobby;
using platform.engine;
using progression;
using ui.dialogs.lobbyDialog;
using Xunit;

namespace DomeShot.Tests.Progression
{
    /// <summary>The holders that pass a character on to their mediators, and what they leave behind.</summary>
    public class ProgressionMediatorsTests
    {
        [Fact]
        public void The_lobbys_rank_follows_the_carousel_until_the_holder_is_destroyed()
        {
            using var rig = new LobbyHubRig();
            rig.OpenAndSettle();
            LobbyMediatorsHolder holder = rig.Lobby._mediatorsHolder;
            var drawn = new List<CharacterNames>();
            // Replaces the holder's drawing callback with the list, so each rank redraw is
            // recorded as the character it was for.
            holder._skinRankVisual = drawn.Add;
            GetData.Get<RankData>().SetRankDataBy(CharacterNames.Nob, RankDataType.Trophies, 60);

            // The two events have different effects: a skin coming into scope moves the rank to
            // that character, and a selected skin causes the drawing.
            SkinSelector.RaiseSkinInScope((int)CharacterNames.Nob);
            Assert.Equal(60, holder.RankMediator.Rank.GetTotalTrophies());
            SkinSelector.RaiseSkinSelected(SkinOf(CharacterNames.Nob));
            Assert.Equal(CharacterNames.Nob, drawn[^1]);
            int heard = drawn.Count;

            // Only the holder component is destroyed. The rest of the lobby stays, and the step
            // lets the removal take effect before the events are raised again.
            GameObject.Destroy(holder);
            rig.Scene.Step();
            SkinSelector.RaiseSkinInScope((int)CharacterNames.Bro);
            SkinSelector.RaiseSkinSelected(SkinOf(CharacterNames.Bro));
            // The events are raised on SkinSelector itself and outlive the holder, so an unchanged
            // count shows that it stopped listening.
            Assert.Equal(heard, drawn.Count);
        }

        private static SkinSet SkinOf(CharacterNames name)
        {
            GameRewards rewards = core.Game.Rewards;
            // Rewards are held by the game as a whole, so they are loaded only when nothing has
            // set them yet, and initialized before the lookup below.
            if (rewards == null)
            {
                rewards = GameRewards.LoadBuiltIn();
                rewards.Initialize();
                core.Game.SetGameRewards(rewards);
            }
            return rewards.GetCollectionItem<SkinSet>(RewardCollectionType.Character, (int)name);
        }

        private sealed class Recorder : IMediator
        {
            public readonly List<string> Log;
            public readonly string Name;
            public Recorder(List<string> log, string name) { Log = log; Name = name; }
            public void UpdateMediator(int characterIndex) => Log.Add($"{Name}:{characterIndex}");
            public void OnDestroyMediator() => Log.Add($"{Name}:end");
        }

        private sealed class TwoMediators : MediatorsHolder
        {
            public readonly List<string> Log = new();
            /// <summary>
            /// Adding to _mediators is all a holder has to do here. The base class makes the update
            /// and destroy calls.
            /// </summary>
            protected override void CreateMediators()
            {
                _mediators.Add(new Recorder(Log, "a"));
                _mediators.Add(new Recorder(Log, "b"));
            }
        }

        [Fact]
        public void A_holder_without_a_recipient_still_makes_and_updates_its_mediators_in_order()
        {
            using var host = new TestHost();
            var holder = new GameObject("Holder").AddComponent<TwoMediators>();
            // The holder gets a step to start up before its first update.
            host.Step();
            holder.UpdateMediator(3);
            holder.UpdateMediator(7);
            GameObject.Destroy(holder.GameObject);
            host.Step();
            // Each update reaches a before b, the order they were added in, and destruction ends
            // each of them once in that same order.
            Assert.Equal(new[] { "a:3", "b:3", "a:7", "b:7", "a:end", "b:end" }, holder.Log);
        }
    }
}
