/*
 * Builds the skin carousel straight onto the dialog manager's transform, without a lobby around
 * it, and gives tests its positions and gestures. The constructor writes the save, the rewards
 * and, if given, the glory road before it builds the selector. A test then sets ownership, calls
 * Open, and taps or drags; Settle lets the centring finish before Centred or ScreenOffset is read.
 * The save, the rewards and the road are set through static members, so they reach beyond this
 * object.
 */
using System.Numerics;
using core;
using data.catalogue;
using data.configs;
using data.save;
using DomeShot.Tests.Ui;
using platform.engine;
using platform.ui;
using progression;
using progression.carousel;
using rewards;

namespace DomeShot.Tests.Progression.Carousel
{
    /// <summary>
    /// The lobby's carousel on the dialog layer over a fresh save and the shipped catalogue, with a road whose
    /// rewards and milestones a test may set apart (the catalogue's reward list and the fetched milestones).
    /// </summary>
    internal sealed class CarouselRig : IDisposable
    {
        public readonly DialogScene Scene = new();
        public SkinSelector Selector;

        public CarouselRig(GloryRoadRewardsConfig road = null, GloryRoadRewardsConfig rewardsRoad = null)
        {
            new SavedData().Initialize();
            GameRewards rewards = GameRewards.LoadBuiltIn();
            rewards.Initialize();
            Game.SetGameRewards(rewards);
            if (road != null) data.remote.RemoteConfigsSettings.GloryRoadRewardsConfig = road;
            // Milestones come from road and rewards from rewardsRoad, which falls back to road.
            // Passing both lets the two lists differ; passing neither leaves the present ones in
            // place.
            GloryRoadRewardsConfig listed = rewardsRoad ?? road;
            if (listed != null) GloryRoadAwards.Use(new GloryRoadAwards(() => listed));
            // The back button's state is static, so it is switched on here and not left to what
            // ran earlier.
            ui.dialogs.SystemBackButton.EnableButton();
            Selector = SkinSelectorViews.Build((RectTransform)Scene.Manager.Transform);
        }

        public static GloryRoadRewardsConfig Road(params (string kind, string item, int milestone)[] rows)
        {
            var road = new GloryRoadRewardsConfig { GloryRoadRewards = new List<GloryRoadReward>() };
            foreach ((string kind, string item, int milestone) in rows)
                road.GloryRoadRewards.Add(new GloryRoadReward { CollectionType = kind, ItemType = item, Amount = 1, Milestone = milestone });
            return road;
        }

        public void Open(int activeCharacter = 0)
        {
            // The active character is set before the strip is switched on, so the strip opens with
            // that choice already known.
            Selector.SetActiveSkin(activeCharacter);
            Selector.ActivateSkinSelector();
            Scene.Step(2);
        }

        public int Count => Selector.SkinAvatars.Count;
        public int Centred => Selector.SkinInScopeIndex;
        public SkinAvatar Avatar(int position) => Selector.SkinAvatars[position];

        /// <summary>Where the avatar stands on screen, in strip units from the centre.</summary>
        public float ScreenOffset(int position) => Selector._viewContentRect.AnchoredPosition.X + Avatar(position).RectTransform.AnchoredPosition.X;

        public void Own(CharacterNames character) => GetData.Get<CollectionsData>().SetIntData(CollectionType.CharacterIndex, (int)character);

        /// <summary>
        /// The extra tenth of a second keeps the check from landing on the last frame of the
        /// centring.
        /// </summary>
        public void Settle() => Scene.Seconds(SkinSelector.CENTERING_ON_SKIN_DURATION + 0.1f);

        public void Tap(Button button) => Scene.Tap((RectTransform)button.Transform);

        /// <summary>
        /// Holds the finger at the start for one frame, then moves it in equal parts and lets go at
        /// the end point. With 4 frames the finger stands at 1/4, 1/2, 3/4 and 1 of the way, and
        /// the whole drag takes 6 scene steps.
        /// </summary>
        public void Drag(Vector2 from, Vector2 to, int frames)
        {
            Scene.Press(0, from);
            Scene.Step();
            for (int i = 1; i <= frames; i++)
            {
                // The cast is needed: in whole-number division i / frames would be 0 until the
                // last frame, and the drag would become one jump.
                Scene.Press(0, Vector2.Lerp(from, to, i / (float)frames));
                Scene.Step();
            }
            Scene.Release(0, to);
            Scene.Step();
        }

        public Vector2 StripCentre => Scene.WindowPoint((RectTransform)Selector._scrollRect.Transform);

        public void Dispose() => Scene.Dispose();
    }
}
