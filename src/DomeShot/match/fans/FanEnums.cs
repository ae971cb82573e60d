namespace match.fans
{
    public enum FanGender
    {
        Male = 0,
        Female = 1,
    }

    public enum SkinColor
    {
        White = 0,
        Black = 1,
    }

    public enum FanBodyPart
    {
        Head = 0,
        Body = 1,
        Legs = 2,
    }

    /// <summary>The outfits of one gender and skin colour: per body part, the skins a fan may wear.</summary>
    public sealed class FanSkinGender
    {
        public FanGender Gender;
        public SkinColor SkinColor;
        public List<FanSkinData> FanData = new();
    }

    /// <summary>The skins of the fans' skeleton one body part is drawn from.</summary>
    public sealed class FanSkinData
    {
        public List<string> SkinNames = new();
        public FanBodyPart BodyPart;
    }
}
