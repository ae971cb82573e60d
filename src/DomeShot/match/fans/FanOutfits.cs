namespace match.fans
{
    /// <summary>
    /// The outfit tables of the crowds, in the skin names of the fan skeleton: heads by gender and skin colour,
    /// bodies (with arms of the skin colour) by outfit set, gender and colour, legs by outfit set.
    /// </summary>
    public static class FanOutfits
    {
        public const int HeadsPerKind = 4;

        /// <summary>The summer outfit sets of the default crowd.</summary>
        public static readonly string[] DefaultSets = { "red", "blue", "green", "yellow", "violet" };

        /// <summary>The winter outfit sets of the Iceberg crowd.</summary>
        public static readonly string[] WinterSets = { "winter", "winter_blue" };

        public static List<FanSkinGender> Table(string[] sets)
        {
            var table = new List<FanSkinGender>();
            foreach (FanGender gender in new[] { FanGender.Male, FanGender.Female })
            foreach (SkinColor color in new[] { SkinColor.White, SkinColor.Black })
            {
                string g = gender == FanGender.Female ? "female" : "male";
                string c = color == SkinColor.Black ? "black" : "white";
                var heads = new FanSkinData { BodyPart = FanBodyPart.Head };
                for (int n = 0; n < HeadsPerKind; n++) heads.SkinNames.Add("head/" + g + "_" + c + "_" + n);
                var bodies = new FanSkinData { BodyPart = FanBodyPart.Body };
                var legs = new FanSkinData { BodyPart = FanBodyPart.Legs };
                foreach (string set in sets)
                {
                    bodies.SkinNames.Add("body/" + set + "_" + g + "_" + c);
                    legs.SkinNames.Add("legs/" + set);
                }
                table.Add(new FanSkinGender
                {
                    Gender = gender,
                    SkinColor = color,
                    FanData = new List<FanSkinData> { heads, bodies, legs },
                });
            }
            return table;
        }
    }
}
