using System.Text.Json.Serialization;
using data.catalogue;
using data.configs;
using data.save;
using platform.engine;

namespace tower.cutscenes
{
    public enum LineSide
    {
        Left = 0,
        Right = 1,
    }

    public enum CharacterEmotion
    {
        Idle = 0,
        Sad = 1,
        Happy = 2,
    }

    /// <summary>One character of a scene's opening line-up.</summary>
    public sealed class CutsceneCharacter
    {
        public CharacterNames Name;
    }

    /// <summary>One spoken line: who says it, from which side, with which face, and who enters or leaves around it.</summary>
    public sealed class CutsceneLineData
    {
        public LineSide Side;
        public string TextKey;
        public CharacterNames Name;
        public CharacterEmotion Emotion;
        public bool HideCharacterOnEnd;
        public bool MustChangePreviouslyCharacter;
        public CharacterNames ChangedCharacterName;
        public bool HideCurrentCharactersOnEnd;
        public List<CharacterNames> CharactersWhoMustHide = new();
    }

    /// <summary>One scene: its lines in order and the characters standing on each side when it opens, in slot order.</summary>
    public sealed class CutsceneSimple
    {
        public List<CutsceneLineData> LineDatas = new();
        public List<CutsceneCharacter> CharactersOnStartLeft = new();
        public List<CutsceneCharacter> CharactersOnStartRight = new();
    }

    /// <summary>The scenes of one place; a scene's position in the list is its index.</summary>
    public sealed class CutscenePlaceHolder
    {
        public CutscenePlace _place;
        public int _sceneOffset;
        public List<CutsceneSimple> _scenes = new();

        [JsonIgnore] public CutscenePlace Place => _place;
        [JsonIgnore] public int SceneCount => _scenes?.Count ?? 0;

        /// <summary>The scene at <paramref name="index"/>; none past either end of the list.</summary>
        public CutsceneSimple GetScene(int index) =>
            _scenes != null && index >= 0 && index < _scenes.Count ? _scenes[index] : null;
    }

    /// <summary>Every story scene of the game, by place.</summary>
    public sealed class CutsceneDataDistributor
    {
        public const string PATH = "dataFiles/CutsceneDataDistributor";

        public List<CutscenePlaceHolder> _placeHolders = new();

        private sealed class Holder { public CutsceneDataDistributor Data; }

        /// <summary>The shipped scenes, read once per run.</summary>
        public static CutsceneDataDistributor Current
        {
            get
            {
                Holder h = EngineRuntime.Current.GetOrCreate(static () => new Holder());
                return h.Data ??= ConfigAssets.LoadOrEmpty<CutsceneDataDistributor>(PATH);
            }
        }

        /// <summary>Plays the scenes of <paramref name="scenes"/> for the rest of the run (a test's own scenes).</summary>
        public static void Use(CutsceneDataDistributor scenes) => EngineRuntime.Current.GetOrCreate(static () => new Holder()).Data = scenes;

        /// <summary>The scene of <paramref name="key"/>: from the first holder of its place; none when the place or index has none.</summary>
        public CutsceneSimple GetCutscene(CutsceneKey key)
        {
            if (_placeHolders == null) return null;
            foreach (CutscenePlaceHolder holder in _placeHolders)
                if (holder != null && holder._place == key.Place) return holder.GetScene(key.CutsceneIndex);
            return null;
        }

        /// <summary>
        /// Every key the game starts: the lobby tutorial's scene and, for each league, its lobby story, its tower
        /// opening, one before each phase's match and one after the boss's last life.
        /// </summary>
        public static IEnumerable<CutsceneKey> KeysInUse()
        {
            yield return new CutsceneKey(CutscenePlace.Tutorial, 0);
            foreach (LeaguesType league in Enum.GetValues<LeaguesType>())
            {
                var place = (CutscenePlace)((int)league + CutsceneController.PLACE_OFFSET);
                yield return new CutsceneKey(place, 0);
                yield return new CutsceneKey(place, 1);
                int max = TowerData.GetMaxPhaseIndexInLeague(league);
                for (int phase = 0; phase <= max; phase++) yield return new CutsceneKey(place, phase + CutsceneController.SCENE_OFFSET);
                yield return new CutsceneKey(place, max + CutsceneController.SCENE_OFFSET + 1);
            }
        }
    }
}
