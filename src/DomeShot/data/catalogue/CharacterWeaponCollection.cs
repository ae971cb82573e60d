using data.configs;

namespace data.catalogue
{
    /// <summary>The melee weapon each character holds by default.</summary>
    public sealed class CharacterWeaponCollection
    {
        public const string PATH = "CharacterWeaponCollection";

        [OneEntryPer(typeof(CharacterNames), nameof(CharacterWeapon.CharacterName))]
        public List<CharacterWeapon> _characterWeapons;

        public static CharacterWeaponCollection LoadBuiltIn() => ConfigAssets.LoadOrEmpty<CharacterWeaponCollection>(PATH);

        /// <summary>The weapon of the character's first entry; <see cref="Weapon.Club"/> when it has none.</summary>
        public Weapon GetWeaponIndex(CharacterNames character)
        {
            if (_characterWeapons == null) return Weapon.Club;
            for (int i = 0; i < _characterWeapons.Count; i++)
                if (_characterWeapons[i] != null && _characterWeapons[i].CharacterName == character) return _characterWeapons[i].Weapon;
            return Weapon.Club;
        }
    }

    public sealed class CharacterWeapon
    {
        public CharacterNames CharacterName;
        public Weapon Weapon;
    }
}
