using System.Numerics;
using data.configs;
using platform.engine;

namespace match.locations
{
    /// <summary>
    /// Where the stadium's layers stand and how the match camera frames them, in metres, for a pitch about 20 m
    /// wide whose ground top is at y = 0. Read once per run from the shipped file.
    /// </summary>
    public sealed class StadiumLayout
    {
        public const string PATH = "dataFiles/stadiumLayoutConfig";

        /// <summary>Where the camera rests in play and half the height it shows there.</summary>
        [ValueRange(0d, 10d)] public float CameraRestY;
        [ValueRange(1d, 20d)] public float CameraSize;
        /// <summary>
        /// Half the width the match camera shows in play, whatever the window's shape: both goals with their nets.
        /// A window narrower than 16:9 sees more height (the pitch picture runs deep enough), a wider one less.
        /// </summary>
        [ValueRange(5d, 20d)] public float FramedHalfWidth = 12.95f;
        /// <summary>How far past the walls, the ground and the roof the camera may look.</summary>
        [ValueRange(0d, 5d)] public float ConfinerMargin;
        /// <summary>How far below the ground top the confiner lets the camera look.</summary>
        [ValueRange(0d, 10d)] public float ConfinerBelowGround;

        /// <summary>Where the pitch picture's grass line stands (the characters' feet).</summary>
        [AnyValue] public float PitchY;

        public float SkyWidth, SkyHeight;
        [AnyValue] public float SkyY;

        public float FarWidth, FarHeight;
        [AnyValue] public float FarY;
        [ValueRange(1d, 9d)] public int FarTiles;

        public float StandsWidth, StandsHeight;
        [AnyValue] public float StandsY;
        [ValueRange(1d, 9d)] public int StandsTiles;

        public float BoardsWidth, BoardsHeight;
        [AnyValue] public float BoardsY;
        [ValueRange(1d, 12d)] public int BoardsTiles;

        /// <summary>The foreground pieces stand in the bottom corners, in front of the grass and below the play.</summary>
        public float FrontWidth, FrontHeight;
        public float FrontEdgeX;
        [AnyValue] public float FrontY;

        // Metro: the far train runs on the skyline's viaduct, the near one along the top of the stands.
        public float FarTrainWidth, FarTrainHeight;
        public float NearTrainWidth, NearTrainHeight;
        public float TrackWidth, TrackHeight;
        public float FarTrainY, NearTrainY;
        [AnyValue] public float FarTrainStartX, NearTrainStartX;
        [ValueRange(1d, 12d)] public int TrackTiles;

        // Iceberg: the ship sails behind the stands between two points off the view's edges.
        public float ShipY, ShipTurnX;

        /// <summary>The camera's half height that frames <see cref="FramedHalfWidth"/> on a window of that aspect.</summary>
        public float FramedCameraSize(float aspect) => aspect > 0f && FramedHalfWidth > 0f ? FramedHalfWidth / aspect : CameraSize;

        public Vector2 SkySize => new(SkyWidth, SkyHeight);
        public Vector2 FarSize => new(FarWidth, FarHeight);
        public Vector2 StandsSize => new(StandsWidth, StandsHeight);
        public Vector2 BoardsSize => new(BoardsWidth, BoardsHeight);
        public Vector2 FrontSize => new(FrontWidth, FrontHeight);
        public Vector2 FarTrainSize => new(FarTrainWidth, FarTrainHeight);
        public Vector2 NearTrainSize => new(NearTrainWidth, NearTrainHeight);
        public Vector2 TrackSize => new(TrackWidth, TrackHeight);

        /// <summary>The top of the stands, where the props behind them stand.</summary>
        public float StandsTop => StandsY + StandsHeight;

        private sealed class Loaded { public StadiumLayout Value; }

        public static StadiumLayout Current
        {
            get
            {
                Loaded l = EngineRuntime.Current.GetOrCreate(static () => new Loaded());
                return l.Value ??= ConfigAssets.LoadOrEmpty<StadiumLayout>(PATH);
            }
        }
    }
}
