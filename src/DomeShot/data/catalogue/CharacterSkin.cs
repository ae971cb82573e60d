namespace data.catalogue
{
    /// <summary>
    /// A named combination of skins of a character's skeletal data: the parts are skin names, applied in order
    /// (a later part covers the slots of an earlier one).
    /// </summary>
    public sealed class CharacterSkin
    {
        private readonly List<string> parts = new();

        public CharacterSkin(string name)
        {
            Name = name;
        }

        public string Name { get; }

        public IReadOnlyList<string> Parts => parts;

        public void AddSkin(string skinName)
        {
            if (!string.IsNullOrEmpty(skinName)) parts.Add(skinName);
        }

        public void AddSkin(CharacterSkin other)
        {
            if (other == null) return;
            for (int i = 0; i < other.parts.Count; i++) parts.Add(other.parts[i]);
        }
    }

    /// <summary>What the character rig offers for dressing a skeleton, in the match and on the screens.</summary>
    public interface ICharacterSkeleton
    {
        string SkeletonDataId { get; }

        /// <summary>The skin the skeleton takes when it is (re)initialised.</summary>
        string InitialSkinName { get; set; }

        /// <summary>Switches to other skeletal data and initialises the skeleton afresh.</summary>
        void SetSkeletonData(string skeletonDataId);

        void SetSkin(CharacterSkin skin);

        /// <summary>Bones and slots back to the setup pose.</summary>
        void SetToSetupPose();

        void SetSlotsToSetupPose();

        void UpdatePose(float deltaTime);
    }
}
