using configs.Constants;
using core.eventsystem;
using core.logging;
using data.catalogue;
using data.save;
using match.fans;
using platform.engine;
using platform.render;

namespace match.locations
{
    /// <summary>
    /// Dresses the stadium for the ground of a match: its pictures, its scenery, its crowd and its ambience.
    /// The opponent search names the ground with "MainMenuBoostPickerEventsCHANGE_LOCATION_EVENT".
    /// </summary>
    public sealed class LocationController : Behaviour
    {
        /// <summary>The lowest tutorial progress at which the general crowd bed plays.</summary>
        private const int GENERAL_AMBIENCE_PROGRESS = 3;

        /// <summary>The booster tutorial value during which the general crowd bed stays off.</summary>
        private const int BOOSTER_TUTORIAL_RUNNING = 2;

        public SpriteRenderer _backTop;
        public SpriteRenderer _backMid;
        public SpriteRenderer _backBot;
        public SpriteRenderer _leftFront;
        public SpriteRenderer _rightFront;

        /// <summary>The advertising boards; they follow the ground's type (the catalogue has no picture for them).</summary>
        public SpriteRenderer _boards;

        /// <summary>Shown only on the Metro ground.</summary>
        public List<SpriteRenderer> _metroSprites = new();

        /// <summary>The Iceberg scenery, shown exactly on the Iceberg ground.</summary>
        public GameObject _icebergSprites;

        /// <summary>The props of the Street and China grounds, each shown exactly on its own ground.</summary>
        public GameObject _streetScenery;
        public GameObject _chinaScenery;

        public FanSwitcher _fanSwitcher;

        private readonly Subscriptions subs = new();

        /// <summary>The ground last chosen; null until one is.</summary>
        public LocationItem CurrentLocation { get; private set; }

        protected internal override void Awake() =>
            subs.On<LocationItem>(MainMenuBoostPickerEvents.CHANGE_LOCATION_EVENT, OnChangeLocationButton);

        protected internal override void OnDestroy() => subs.Clear();

        /// <summary>Dresses the stadium for <paramref name="location"/>.</summary>
        public void OnChangeLocationButton(LocationItem location)
        {
            if (location == null)
            {
                CustomLog.SendWarning("Stadium: no location was given; the stadium keeps its ground.");
                return;
            }

            CurrentLocation = location;
            Playground type = location.GetPlaygroundType();
            PlaySoundLocation(type);

            SetMetroSpritesActive(false);
            SetPicture(_backTop, location.BackTop);
            SetPicture(_backMid, location.BackMid);
            SetPicture(_backBot, location.BackBot);
            SetPicture(_leftFront, location.LeftFront);
            SetPicture(_rightFront, location.RightFront);
            if (_boards != null) _boards.SpriteId = LocationPictures.Boards(type);

            if (location.ItemNameKey == TranslationKeyConstants.GloryRoad.METRO_NAME_KEY)
            {
                SetMetroSpritesActive(true);
                EventManager.Invoke(MainMenuBoostPickerEvents.METRO_LOCATION_SELECTED);
            }

            _icebergSprites?.SetActive(type == Playground.Iceberg);
            _streetScenery?.SetActive(type == Playground.Street);
            _chinaScenery?.SetActive(type == Playground.China);
            if (_fanSwitcher != null) _fanSwitcher.SwitchFans(type == Playground.Iceberg);
        }

        /// <summary>Chooses a ground by its type, through the catalogue's location of that type.</summary>
        public void SetLocation(Playground ground)
        {
            LocationItem item = StadiumBuilder.LocationOf(ground);
            if (item == null) CustomLog.SendError($"Stadium: the catalogue has no {ground} location.");
            else OnChangeLocationButton(item);
        }

        /// <summary>Starts the ambience of a ground: the general crowd bed once the tutorial allows it, then the ground's own loop.</summary>
        public void PlaySoundLocation(Playground playground)
        {
            if (GeneralAmbienceAllowed())
            {
                EventManager.Invoke(StadiumSoundEvent.STOP_SOUND_STADIUM);
                EventManager.Invoke(StadiumSoundEvent.PLAY_GENERAL_STADIUM);
            }

            switch (playground)
            {
                case Playground.Metro:
                    EventManager.Invoke(StadiumSoundEvent.PLAY_SOUND_STADIUM_METRO);
                    break;
                case Playground.China:
                    EventManager.Invoke(StadiumSoundEvent.PLAY_SOUND_STADIUM_CHINA);
                    break;
                default:
                    EventManager.Invoke(StadiumSoundEvent.PLAY_SOUND_STADIUM_STREET);
                    break;
            }
        }

        private static bool GeneralAmbienceAllowed()
        {
            if (!GetData.IsInitialized)
            {
                CustomLog.SendWarning("Stadium: the saved data is not loaded; the general ambience stays off.");
                return false;
            }
            TutorialData tutorial = GetData.Get<TutorialData>();
            return tutorial.GetIntData(TutorialType.TotalProgress) >= GENERAL_AMBIENCE_PROGRESS
                   && tutorial.GetIntData(TutorialType.Booster) != BOOSTER_TUTORIAL_RUNNING;
        }

        private void SetMetroSpritesActive(bool active)
        {
            for (int i = 0; i < _metroSprites.Count; i++)
            {
                SpriteRenderer sprite = _metroSprites[i];
                if (sprite != null && !sprite.IsDestroyed) sprite.GameObject.SetActive(active);
            }
        }

        private static void SetPicture(SpriteRenderer renderer, string pictureName)
        {
            if (renderer == null) return;
            if (string.IsNullOrEmpty(pictureName))
            {
                CustomLog.SendWarning($"Stadium: the location has no picture for '{renderer.GameObject.Name}'; it keeps its picture.");
                return;
            }
            renderer.SpriteId = LocationPictures.Resolve(pictureName);
        }
    }
}
