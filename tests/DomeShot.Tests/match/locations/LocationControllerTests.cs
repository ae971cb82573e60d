/*
 * Checks what the stadium does when a ground is chosen, by direct call, by button handler and by
 * the menu's change event. The inherited fixture supplies a built stadium, a frame host, the sound
 * rig and a log of recorded events, and xUnit makes a fresh one for each test case. Pictures come
 * from the location's picture names, the ambience from its type and the metro extras from its name
 * key, so the tests vary these separately. Assertions on drawn sprites need a frame to have run
 * after the change.
 */
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using match.fans;
using match.locations;
using platform.engine;
using platform.render;

namespace DomeShot.Tests.Match.Locations
{
    public sealed class LocationControllerTests : StadiumFixture
    {
        /// <summary>
        /// These are the ground parts of sprite ids such as stadium/china/sky. A ground missing
        /// from the list would not be searched for among the drawn sprites.
        /// </summary>
        private static readonly string[] Grounds = { "street", "china", "metro", "iceberg" };

        /// <summary>
        /// Copies the sprite ids out of the current draw list, so the caller steps a frame after
        /// changing the ground. An entry may have a null id, which is why the search below tests
        /// for null before StartsWith.
        /// </summary>
        private List<string> DrawnSprites()
        {
            DrawList list = RenderSystem.Current.DrawList;
            var ids = new List<string>();
            for (int i = 0; i < list.Count; i++) ids.Add(list[i].SpriteId);
            return ids;
        }

        [Theory]
        [InlineData(Playground.Street)]
        [InlineData(Playground.China)]
        [InlineData(Playground.Metro)]
        [InlineData(Playground.Iceberg)]
        public void Choosing_a_ground_swaps_every_picture_and_shows_only_its_own_scenery(Playground ground)
        {
            // Start from another ground so every swap is seen.
            Stadium.SetLocation(ground == Playground.Iceberg ? Playground.Metro : Playground.Iceberg);
            Host.Step();
            Stadium.SetLocation(ground);
            Host.Step();

            string key = LocationPictures.GroundKey(ground);
            Assert.Equal($"stadium/{key}/sky", Stadium._backTop.SpriteId);
            Assert.Equal($"stadium/{key}/far", Stadium._backMid.SpriteId);
            Assert.Equal($"stadium/{key}/stands", Stadium._backBot.SpriteId);
            Assert.Equal($"stadium/{key}/boards", Stadium._boards.SpriteId);
            Assert.Equal($"stadium/{key}/left_front", Stadium._leftFront.SpriteId);
            Assert.Equal($"stadium/{key}/right_front", Stadium._rightFront.SpriteId);

            Assert.All(Stadium._metroSprites, s => Assert.Equal(ground == Playground.Metro, s.GameObject.ActiveInHierarchy));
            Assert.Equal(ground == Playground.Iceberg, Stadium._icebergSprites.ActiveInHierarchy);
            Assert.Equal(ground == Playground.Street, Stadium._streetScenery.ActiveInHierarchy);
            Assert.Equal(ground == Playground.China, Stadium._chinaScenery.ActiveInHierarchy);
            FanSwitcher fans = Stadium._fanSwitcher;
            Assert.Equal(ground == Playground.Iceberg, fans._icebergFans.ActiveInHierarchy);
            // The default fans are shared by the other three grounds; Iceberg swaps them for its
            // own crowd.
            Assert.All(fans._defaultFans, f => Assert.Equal(ground != Playground.Iceberg, f.ActiveInHierarchy));

            // What is drawn belongs to this ground alone.
            List<string> drawn = DrawnSprites();
            Assert.Contains($"stadium/{key}/stands", drawn);
            foreach (string other in Grounds)
                if (other != key) Assert.DoesNotContain(drawn, id => id != null && id.StartsWith($"stadium/{other}/", StringComparison.Ordinal));
        }

        [Fact]
        public void Only_the_metro_name_key_shows_the_metro_pictures_while_the_type_picks_the_ambience()
        {
            // Same type and pictures as the Metro, but with a different name key from the
            // catalogue's entry. The ambience must therefore start while the metro sprites, the
            // selection event and the trains stay off.
            LocationItem lookalike = Location(Playground.Metro, "Locations/Metro", "metro");
            EventManager<LocationItem>.Invoke(MainMenuBoostPickerEvents.CHANGE_LOCATION_EVENT, lookalike);
            Host.Step();

            Assert.Same(lookalike, Stadium.CurrentLocation);
            Assert.Equal("stadium/metro/stands", Stadium._backBot.SpriteId);
            Assert.All(Stadium._metroSprites, s => Assert.False(s.GameObject.ActiveSelf));
            Assert.DoesNotContain(MainMenuBoostPickerEvents.METRO_LOCATION_SELECTED, Events);
            Assert.True(Audio.IsPooledPlaying("StadiumMetro"));
            Assert.False(Trains.IsMetroLocationSelected);

            // The catalogue's own Metro location carries the key.
            Events.Clear();
            // No frame is stepped here: the event and the sprite switches happen inside the call
            // itself.
            Stadium.SetLocation(Playground.Metro);
            Assert.Contains(MainMenuBoostPickerEvents.METRO_LOCATION_SELECTED, Events);
            Assert.All(Stadium._metroSprites, s => Assert.True(s.GameObject.ActiveSelf));
            Assert.True(Trains.IsMetroLocationSelected);
        }

        [Fact]
        public void A_missing_location_or_picture_keeps_the_stadium_as_it_is()
        {
            Stadium.SetLocation(Playground.China);
            Stadium.OnChangeLocationButton(null);
            // The JSON gives a type and no picture names. The China sky therefore stays, while the
            // type still switches the Iceberg scenery on, as the last assertion shows.
            LocationItem bare = platform.storage.JsonUtil.FromJson<LocationItem>("{\"_type\":\"Iceberg\"}");
            Stadium.OnChangeLocationButton(bare);
            Host.Step();

            Assert.Equal("stadium/china/sky", Stadium._backTop.SpriteId);
            Assert.True(Stadium._icebergSprites.ActiveSelf);
        }

        /// <summary>
        /// The fixture is abstract, so this empty subclass lets one test start a second run of its
        /// own.
        /// </summary>
        private sealed class NextRun : StadiumFixture { }

        [Fact]
        public void A_picture_name_that_names_no_layer_is_shown_as_it_is_and_reported_once_in_every_run()
        {
            LocationItem poster = platform.storage.JsonUtil.FromJson<LocationItem>("{\"_type\":\"Street\",\"BackTop\":\"poster_wall\"}");
            var warnings = new List<string>();
            void Capture(EngineLog.Level level, string message)
            {
                if (level == EngineLog.Level.Warning && message.Contains("poster_wall")) warnings.Add(message);
            }
            EngineLog.Sink = Capture;

            Stadium.OnChangeLocationButton(poster);
            Stadium.OnChangeLocationButton(poster);
            Assert.Equal("poster_wall", Stadium._backTop.SpriteId);
            // Two calls with the same unknown name leave one warning, so the second call finds the
            // name already reported.
            Assert.Single(warnings);

            using var next = new NextRun();
            EngineLog.Sink = Capture;
            next.Stadium.OnChangeLocationButton(poster);
            Assert.Equal("poster_wall", next.Stadium._backTop.SpriteId);
            // One warning from each run makes two: the memory of reported names must not outlive a
            // run, or the second stadium would stay silent.
            Assert.Equal(2, warnings.Count);
        }

        [Fact]
        public void The_stadium_stops_hearing_the_ground_choice_once_destroyed()
        {
            GameObject.Destroy(Stadium.GameObject);
            Host.Step();
            EventManager<LocationItem>.Invoke(MainMenuBoostPickerEvents.CHANGE_LOCATION_EVENT, StadiumBuilder.LocationOf(Playground.China));
            // The fixture's own listeners outlive the stadium, so a China sound event would still
            // be recorded here if the destroyed controller reacted.
            Assert.DoesNotContain(StadiumSoundEvent.PLAY_SOUND_STADIUM_CHINA, Events);
        }
    }
}
