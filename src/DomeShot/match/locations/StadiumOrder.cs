namespace match.locations
{
    /// <summary>Draw order of the stadium's pieces on the back layer, back to front.</summary>
    public static class StadiumOrder
    {
        public const int Sky = 0;
        public const int Far = 10;
        public const int FarProps = 15;
        public const int FarTrain = 17;
        public const int Stands = 30;
        public const int NearProps = 32;
        public const int NearTrack = 33;
        public const int NearTrain = 34;
        public const int BackFans = 40;
        public const int FrontFans = 42;
        public const int Boards = 50;
    }
}
