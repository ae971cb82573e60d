using configs.Constants;
using System.Numerics;
using System.Text.Json.Serialization;
using platform.engine;
using platform.storage;

namespace tutorial.training
{
    /// <summary>The drills' editor values: the three queues by step name, the points on the pitch, the step times and the training match's tip.</summary>
    public sealed class TrainingSettings
    {
        public const string PATH = "dataFiles/trainingSettings";

        [JsonPropertyName("baseSteps")] public List<string> _baseSteps = new() { TutorialSteps.Move, TutorialSteps.Jump, TutorialSteps.Kick, TutorialSteps.Game };
        [JsonPropertyName("combatSteps")] public List<string> _combatSteps = new() { TutorialSteps.Throw, TutorialSteps.SuperKick, TutorialSteps.Melee, TutorialSteps.Game };
        [JsonPropertyName("boostSteps")] public List<string> _boostSteps = new() { TutorialSteps.Boost, TutorialSteps.Game };
        [JsonPropertyName("playerSpawn")] public float[] _playerSpawn = { -4.5f, 0.02f };
        [JsonPropertyName("ballSpawn")] public float[] _ballSpawn = { 0.5f, 4f };
        [JsonPropertyName("ballOnGround")] public float[] _ballOnGround = { 2f, 0.4f };
        [JsonPropertyName("rightMarkerX")] public float _rightMarkerX = 3f;
        [JsonPropertyName("leftMarkerX")] public float _leftMarkerX = -3f;
        [JsonPropertyName("checkIconTimeInMs")] public int _checkIconTimeInMs = 1200;
        [JsonPropertyName("goalTimeInMs")] public int _goalTimeInMs = 1500;
        [JsonPropertyName("kickTimeInMs")] public int _kickTimeInMs = 1200;
        [JsonPropertyName("gameStartTime")] public int _gameStartTime = 2;
        [JsonPropertyName("throwPlayerSpawn")] public float[] _throwPlayerSpawn = { -1.2f, 0.02f };
        [JsonPropertyName("meleeEnemySpawn")] public float[] _meleeEnemySpawn = { 3.5f, 0.02f };
        /// <summary>How far from the ball a standing player still reaches it with a kick, in the boost drill.</summary>
        [JsonPropertyName("boostKickReach")] public float _boostKickReach = 0.9f;
        /// <summary>How long the ball lies out of reach in the boost drill before the movement comes back.</summary>
        [JsonPropertyName("boostOutOfReachSeconds")] public float _boostOutOfReachSeconds = 1f;
        /// <summary>How long the training match's tip stays up from the countdown on, unless a goal or the whistle comes first.</summary>
        [JsonPropertyName("matchTipSeconds")] public float _matchTipSeconds = 7f;

        public Vector2 PlayerSpawn => Point(_playerSpawn);
        public Vector2 BallSpawn => Point(_ballSpawn);
        public Vector2 BallOnGround => Point(_ballOnGround);
        public Vector2 ThrowPlayerSpawn => Point(_throwPlayerSpawn);
        public Vector2 MeleeEnemySpawn => Point(_meleeEnemySpawn);

        private static Vector2 Point(float[] xy) => xy is { Length: >= 2 } ? new Vector2(xy[0], xy[1]) : Vector2.Zero;

        private sealed class Holder { public TrainingSettings Value; }

        /// <summary>The shipped values, read once per run; a test may put its own in.</summary>
        public static TrainingSettings Current
        {
            get => EngineRuntime.Current.GetOrCreate(static () => new Holder()).Value ??=
                data.configs.ConfigJson.Parse<TrainingSettings>(ResourceFiles.ReadText(PATH + ".json")) ?? new TrainingSettings();
            set => EngineRuntime.Current.GetOrCreate(static () => new Holder()).Value = value;
        }
    }
}
