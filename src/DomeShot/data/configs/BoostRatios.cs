namespace data.configs
{
    /// <summary>Size factors of the boosts.</summary>
    public class BoostRatios
    {
        public const string PATH = "BoostRatios";

        public float GatesEnlargedPositionY;
        public float GatesReducedPositionY;
        public float BallEnlargeRatio;
        public float BallReduceRatio;
        public int MultipleBallsNum;
        /// <summary>Transparency of the ball copies and of invisible objects.</summary>
        public float MultipleBallsAlpha;
        public float PlayerEnlargeRatio;
        public float PlayerReduceRatio;

        public static BoostRatios LoadBuiltIn() => ConfigAssets.LoadOrEmpty<BoostRatios>(PATH);
    }
}
