namespace match.fans
{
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
