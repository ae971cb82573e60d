/*
 * Chooses and shows the three name texts of a character on the card. The mediator turns a
 * character index into texts, writes them into the one model it was given and passes that model to
 * its callback; the visual's UpdateDescription has the matching shape and copies the texts to the
 * labels. The visual skips null texts, so the mediator has to supply a text even where a character
 * has no title or second name.
 */
using data.catalogue;
using platform.localization;
using platform.ui;

namespace progression.card
{
    /// <summary>The three name texts of the card: the name, a small title above it and a second name below.</summary>
    public sealed class CharacterDescriptionModel
    {
        public string _nameOfCharacter, _smallTitleText, _characterSecondName;

        public CharacterDescriptionModel(string name) => _nameOfCharacter = name;
    }

    public sealed class CharacterDescriptionMediator : ui.dialogs.lobbyDialog.IMediator
    {
        public const string SMALL_TITLE_KEY = "Characters/CharacterDescription.CharacterSource";
        public const string SECOND_NAME_KEY = "Characters/CharacterName.Second.Smiely";

        private readonly CharacterDescriptionModel _descriptionModel;
        private readonly Action<CharacterDescriptionModel> _updateCharacterDescription;
        /// <summary>
        /// The catalogue's key for the last character shown, or null when the index had no
        /// catalogue entry.
        /// </summary>
        public string _characterTranslateKey;

        public CharacterDescriptionMediator(CharacterDescriptionModel model, Action<CharacterDescriptionModel> update)
        {
            _descriptionModel = model;
            _updateCharacterDescription = update;
        }

        public void UpdateMediator(int characterIndex)
        {
            var character = (CharacterNames)characterIndex;
            GameRewards catalogue = core.Game.Rewards;
            // A missing catalogue makes the count null, and null > index is false, so set stays
            // null instead of failing. The bound is strict: with 12 items index 11 is read and
            // index 12 is not. Negative indices are refused by the second test.
            SkinSet set = catalogue?.GetItemsCount(RewardCollectionType.Character) > characterIndex && characterIndex >= 0
                ? catalogue.GetCollectionItem<SkinSet>(RewardCollectionType.Character, characterIndex)
                : null;
            _characterTranslateKey = set?.ItemNameKey;
            // Taken from the character value and not from set, so a name is still requested when
            // the catalogue has no entry.
            _descriptionModel._nameOfCharacter = CatalogueNames.Character(character);
            // These three get a blank title, not null: Write ignores null and would leave the
            // previous character's title on the card.
            _descriptionModel._smallTitleText = character is CharacterNames.Rookie or CharacterNames.Nob or CharacterNames.Smiley
                ? string.Empty
                : Localization.Translate(SMALL_TITLE_KEY);
            _descriptionModel._characterSecondName = character == CharacterNames.Smiley ? Localization.Translate(SECOND_NAME_KEY) : string.Empty;
            // The same model instance is passed on each update, so a receiver that keeps it will
            // see its texts change.
            _updateCharacterDescription?.Invoke(_descriptionModel);
        }

        public void OnDestroyMediator()
        {
        }
    }

    public sealed class CharacterDescriptionVisual : platform.engine.Behaviour
    {
        public Text _nameOfCharacter, _smallTitleText, _characterSecondName;

        public void UpdateDescription(CharacterDescriptionModel model)
        {
            if (model == null) return;
            SetNameOfCharacter(model._nameOfCharacter);
            SetSmallTitleText(model._smallTitleText);
            SetCharacterSecondName(model._characterSecondName);
        }

        public void SetNameOfCharacter(string text) => Write(_nameOfCharacter, text);
        public void SetSmallTitleText(string text) => Write(_smallTitleText, text);
        public void SetCharacterSecondName(string text) => Write(_characterSecondName, text);

        private static void Write(Text field, string text)
        {
            // A null text means leave the label alone; clearing a label takes an empty string. A
            // label that was not assigned is skipped.
            if (field != null && text != null) field.Value = text;
        }
    }
}
