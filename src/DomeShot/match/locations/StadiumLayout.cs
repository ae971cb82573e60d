using System.Numerics;

namespace match.locations
{
    /// <summary>
    /// Where the stadium's layers stand, in metres, for a pitch about 20 m wide whose ground top is at y = 0 and a
    /// camera that shows about 19 m by 11 m. Sizes are the art's own (pixels over its pixels per unit).
    /// </summary>
    public static class StadiumLayout
    {
        public static readonly Vector2 SkySize = new(32f, 16f);
        public const float SkyY = -1f;

        public static readonly Vector2 FarSize = new(20.48f, 6.4f);
        public const float FarY = 4.6f;
        public const int FarTiles = 3;

        public static readonly Vector2 StandsSize = new(20.48f, 4.8f);
        public const float StandsY = 0.9f;
        public const int StandsTiles = 3;

        /// <summary>The top of the stands, where the props behind them stand.</summary>
        public const float StandsTop = StandsY + 4.8f;

        public static readonly Vector2 BoardsSize = new(8f, 0.75f);
        public const float BoardsY = 0.6f;
        public const int BoardsTiles = 5;

        public static readonly Vector2 FrontSize = new(3f, 6f);
        public const float FrontEdgeX = 11.2f;
        public const float FrontY = -1.1f;

        // Metro: the far train runs on the skyline's viaduct, the near one along the top of the stands.
        public static readonly Vector2 FarTrainSize = new(8f, 1.1667f);
        public static readonly Vector2 NearTrainSize = new(12f, 1.75f);
        public static readonly Vector2 TrackSize = new(8f, 0.5f);
        public const float FarTrainY = 7.0f;
        public const float NearTrainY = 5.6f;
        public const float FarTrainStartX = -20f;
        public const float NearTrainStartX = 24f;
        public const int TrackTiles = 6;

        // Iceberg: the ship sails behind the stands between two points off the view's edges.
        public const float ShipY = 5.9f;
        public const float ShipTurnX = 15f;
    }
}
