/*
 * Checks the snow and the cold breath of the lobby: whether they show, and how their sorting
 * orders change while a tutorial bubble, a lobby panel or a dialog lies over it. WinterLobby
 * builds a dialog scene, sets the decor flags, shows the lobby and finds both effects among its
 * children. The tests then open dialogs or raise lobby events and read the orders back, as a rule
 * once while something is on top and once after it has gone. The last test instead checks when and
 * where the breath's puff starts for several characters.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using data.save;
using match_ui.effects;
using platform.engine;
using tutorial;
using ui.dialogs.lobbyDialog;
using DomeShot.Tests.Ui;

namespace DomeShot.Tests.MatchUi
{
    public sealed class LobbyWinterTests
    {
        private sealed class WinterLobby : IDisposable
        {
            public readonly DialogScene Scene = new();
            public readonly LobbyDialog Lobby;
            public readonly Snow Snow;
            public readonly ColdBreathe Breath;

            /// <summary>
            /// With null only the shipped flag is written, and it is on. A value adds a fetched
            /// config beside it, so false sets the two against each other and shows which one wins.
            /// </summary>
            public WinterLobby(bool? fetchedSnow = null)
            {
                // The flags are written before the lobby is shown, because the tests expect it to
                // come up with them already applied.
                SavedDataSettings.Gameplay.LobbyDecor = new data.configs.LobbyDecor { Snow = true };
                if (fetchedSnow is bool fetched)
                    data.remote.RemoteConfigsSettings.gameplayConfig = new data.configs.GameplayConfig { LobbyDecor = new data.configs.LobbyDecor { Snow = fetched } };
                LobbyDialog.Register();
                TutorialBubbleDialog.Register();
                Lobby = Scene.Manager.ShowDialogImmediately<LobbyDialog>();
                Scene.Step(2);
                // The true argument includes inactive children. Without snow the breath's object
                // is inactive, and a search of active children would miss it.
                Snow = Lobby.GetComponentInChildren<Snow>(true);
                Breath = Lobby.GetComponentInChildren<ColdBreathe>(true);
            }

            /// <summary>
            /// One order for each particle system, in the order of _particles: the first is the
            /// back layer and the other two are front layers.
            /// </summary>
            public int[] SnowOrders()
            {
                var orders = new int[Snow._particles.Count];
                for (int i = 0; i < orders.Length; i++) orders[i] = Snow._particles[i].ParticleSystemRenderer.SortingOrder;
                return orders;
            }

            public void Dispose() => Scene.Dispose();
        }

        [Fact]
        public void The_lobby_shows_snow_in_front_and_the_breath_on_top()
        {
            using var w = new WinterLobby();
            Assert.True(w.Snow.IsActiveAndEnabled);
            Assert.Equal(new[] { 9401, 9402, 9402 }, w.SnowOrders());
            Assert.Equal(ColdBreathe.LAYER_FOR_LOBBY, w.Breath.SortingOrder);
            Assert.True(w.Snow.ShowWind);
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void The_fetched_gameplay_flag_decides_the_snow_over_the_shipped_one(bool fetchedSnow)
        {
            using var w = new WinterLobby(fetchedSnow);
            Assert.Equal(fetchedSnow, w.Snow.IsActiveAndEnabled);
            Assert.Equal(fetchedSnow, w.Breath.Enabled);
            // Nothing of the winter is drawn over a lobby without it: not a flake, not the breath's puff.
            w.Scene.Seconds(2f);
            // The two seconds leave time for a puff, as those timed in the last test begin between
            // 0.6 and 1 s. An empty system here therefore means that the breath is off, not that
            // it is late.
            Assert.Equal(fetchedSnow, w.Breath.GameObject.ActiveInHierarchy);
            Assert.Equal(fetchedSnow, w.Breath._particleSystem.ParticleCount > 0);
        }

        [Fact]
        public void The_coach_bubble_keeps_the_lobby_in_view_with_the_breath_just_under_it()
        {
            using var w = new WinterLobby();
            TutorialBubbleDialog bubble = w.Scene.Manager.ShowDialogImmediately<TutorialBubbleDialog>("Lobby/LobbyDialog.Play");
            w.Scene.Step(2);
            Assert.Equal(ColdBreathe.LAYER_FOR_TUTOR, w.Breath.SortingOrder);
            // Checks the relation as well as the value: changing either constant so that they
            // cross would draw the breath over the bubble.
            Assert.True(ColdBreathe.LAYER_FOR_TUTOR < TutorialBubbleDialog.CanvasSortingOrder);
            Assert.Equal(new[] { 9401, 9402, 9402 }, w.SnowOrders());
            // A counter, not a flag, so that a second raise during the closing would fail the test
            // too.
            int disabled = 0;
            var subs = new Subscriptions().On(TutorialEvents.TUTORIAL_DIALOG_DISABLED, () => disabled++);
            bubble.Close();
            w.Scene.Seconds(1f);
            subs.Clear();
            Assert.Equal(1, disabled);
            Assert.Equal(ColdBreathe.LAYER_FOR_LOBBY, w.Breath.SortingOrder);
        }

        [Fact]
        public void The_bubble_swallows_taps_for_a_moment_after_it_appears()
        {
            using var w = new WinterLobby();
            w.Scene.Manager.ShowDialogImmediately<TutorialBubbleDialog>("Lobby/LobbyDialog.Play");
            // The two checks bracket the release: taps are still blocked 0.45 s after the show and
            // free at 0.65 s, so the hold may end anywhere in between.
            w.Scene.Seconds(0.45f);
            Assert.True(w.Scene.Manager.AdsRaycastBlocker.IsBlocking);
            w.Scene.Seconds(0.2f);
            Assert.False(w.Scene.Manager.AdsRaycastBlocker.IsBlocking);
        }

        [Fact]
        public void A_lobby_panel_brings_the_snow_in_front_without_gusts_and_its_closing_restores_the_lobby()
        {
            using var w = new WinterLobby();
            // The two events have opposite senses: for a panel the snow is switched with true and
            // the breath with false, and its closing reverses both. The orders are read without a
            // step, so the listeners must apply them during Invoke.
            EventManager<bool>.Invoke(LobbyEvents.SWITCH_SNOW, true);
            EventManager<bool>.Invoke(LobbyEvents.SWITCH_COLD_BREATH, false);
            Assert.Equal(new[] { Snow.BACK_LAYER_FOR_OTHER_WINDOW, Snow.FRONT_LAYER_FOR_OTHER_WINDOW, Snow.FRONT_LAYER_FOR_OTHER_WINDOW }, w.SnowOrders());
            Assert.False(w.Snow.ShowWind);
            Assert.Equal(ColdBreathe.LAYER_FOR_OTHER_WINDOWS, w.Breath.SortingOrder);

            EventManager<bool>.Invoke(LobbyEvents.SWITCH_SNOW, false);
            EventManager<bool>.Invoke(LobbyEvents.SWITCH_COLD_BREATH, true);
            Assert.Equal(new[] { 9401, 9402, 9402 }, w.SnowOrders());
            Assert.True(w.Snow.ShowWind);
            Assert.Equal(ColdBreathe.LAYER_FOR_LOBBY, w.Breath.SortingOrder);
        }

        [Fact]
        public void A_dialog_opened_and_closed_over_the_lobby_leaves_the_counts_where_they_were()
        {
            using var w = new WinterLobby();
            var popUp = w.Scene.Manager.ShowDialogImmediately<PopUpDialog>(false);
            w.Scene.Step(2);
            Assert.Equal(1, w.Breath.OpenedDialogCount);
            Assert.Equal(ColdBreathe.LAYER_FOR_OTHER_WINDOWS, w.Breath.SortingOrder);
            // A dialog sends the snow down to 0, 1, 2, whereas a lobby panel gives it the layers
            // for other windows. The breath takes the same layer in both cases.
            Assert.Equal(new[] { 0, 1, 2 }, w.SnowOrders());
            Assert.False(w.Snow.ShowWind);

            popUp.Close();
            w.Scene.Step(2);
            Assert.Equal(0, w.Breath.OpenedDialogCount);
            // The snow's list keeps the lobby itself as its one entry, while the breath's count is
            // back at 0, so the two are not counted alike.
            Assert.Equal(new BaseDialogList(w.Lobby), new BaseDialogList(w.Snow.OpenedDialogs));
            Assert.Equal(ColdBreathe.LAYER_FOR_LOBBY, w.Breath.SortingOrder);
            Assert.Equal(new[] { 9401, 9402, 9402 }, w.SnowOrders());
        }

        /// <summary>
        /// A record compares by value, so two lists are equal when their joined names are, and a
        /// failure prints the names. Different dialogs with the same name would pass as equal.
        /// </summary>
        private sealed record BaseDialogList(string Names)
        {
            public BaseDialogList(params core.Dialogs.BaseDialog[] dialogs) : this(string.Join(",", Array.ConvertAll(dialogs, d => d.Name))) { }
            /// <summary>
            /// The array made here selects the params constructor; passing the list on as it is
            /// would make this constructor call itself.
            /// </summary>
            public BaseDialogList(IReadOnlyList<core.Dialogs.BaseDialog> dialogs) : this(System.Linq.Enumerable.ToArray(dialogs)) { }
        }

        [Theory]
        [InlineData(CharacterNames.Witcher, 1.0f, 108f, 28f)]
        [InlineData(CharacterNames.Smiley, 0.75f, 108f, 28f)]
        [InlineData(CharacterNames.Freddy, 0.75f, 108f, 28f)]
        [InlineData(CharacterNames.Leon, 0.75f, 108f, 80f)]
        [InlineData(CharacterNames.Rookie, 0.6f, -330f, 170f)]
        public void The_puff_fires_at_the_characters_time_and_mouth(CharacterNames name, float burst, float x, float y)
        {
            using var w = new WinterLobby();
            UiParticleSystem puff = w.Breath._particleSystem;
            w.Breath.SetCharacterName(name);
            // The position is read before any step, so SetCharacterName must move the puff at
            // once.
            Assert.Equal(new Vector2(x, y), ((platform.ui.RectTransform)puff.Transform).AnchoredPosition);
            // The checks lie 0.05 s to either side of the burst. For Rookie at 0.6 s there must be
            // no particle at 0.55 s and at least one at 0.65 s.
            w.Scene.Seconds(burst - 0.05f);
            Assert.Equal(0, puff.ParticleCount);
            w.Scene.Seconds(0.1f);
            Assert.True(puff.ParticleCount > 0);
        }
    }
}
