using System.Numerics;
using core.pool;
using DomeShot.Tests.Ui;
using platform.engine;
using platform.ui;
using services.country;

namespace DomeShot.Tests.Services
{
    /// <summary>The real game enables the lobby, and with it the flag picker, before the match scene makes the pools.</summary>
    public class CountryPickerGridTests
    {
        [Fact]
        public void A_picker_enabled_before_the_pools_exist_shows_the_whole_grid_when_first_opened()
        {
            using var scene = new DialogScene();
            // Built hidden and then shown, as the lobby dialog is.
            RectTransform lobby = RectTransform.CreateStretched("Lobby", (RectTransform)scene.Manager.Transform);
            lobby.GameObject.SetActive(false);
            CountriesSwitcher picker = CountryPickerViews.Build(lobby, lobby, new Vector2(300f, 300f));
            lobby.GameObject.SetActive(true);
            scene.Step(2);
            Assert.Empty(picker.Items);

            new GameObject("Pools").AddComponent<PoolManager>();
            scene.Step();
            scene.Tap((RectTransform)picker._switchButton.Transform);
            scene.Step(2);

            Assert.True(picker.IsPanelOpen);
            Assert.Equal(CountryNames.Catalogue.Countries.Count, picker.Items.Count);
            Assert.All(picker.Items, i => Assert.True(i.GameObject.ActiveInHierarchy && i.Transform.Parent == picker._parent.Transform, i.Country.Name));

            // Closed and opened again: the same grid, not a second one.
            picker.ClosePanel();
            scene.Tap((RectTransform)picker._switchButton.Transform);
            scene.Step(2);
            Assert.True(picker.IsPanelOpen);
            Assert.Equal(CountryNames.Catalogue.Countries.Count, picker._parent.Transform.ChildCount);
        }
    }
}
