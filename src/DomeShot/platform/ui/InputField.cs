/*
 * Holds the text, caret position and focus of a one-line edit box, and mirrors them into a label,
 * a placeholder and a caret image. Assigned text goes through SetText and typed characters through
 * Insert, and both pass each character to Validate. Selection drives focus: OnSelect and
 * OnDeselect start and end editing, and OnUpdateSelected applies the frame's keys only while
 * focused. LateUpdate then shows, blinks and places the caret. The caret position must stay
 * between 0 and the text length, since inserting and measuring index the string with it.
 */
using System.Numerics;
using platform.engine;
using platform.input;
using platform.render;

namespace platform.ui
{
    /// <summary>
    /// Chooses the rule Validate applies to each character. Text is checked as it grows, so
    /// unfinished input passes: a number field can hold an empty string or a lone minus sign, and
    /// readers must expect that.
    /// </summary>
    public enum InputContentType
    {
        Standard,
        IntegerNumber,
        DecimalNumber,
        Alphanumeric,
        /// <summary>Letters, single spaces and apostrophes; each word starts with a capital.</summary>
        Name,
    }

    /// <summary>
    /// A one-line text box. A press focuses it (it becomes the selected object); while focused it takes the
    /// frame's typed characters, Backspace and Delete, the arrow, Home and End keys, and Enter (submit) or
    /// Escape (end editing). Pressing elsewhere ends editing too. Control characters in the typed text are
    /// ignored: editing keys arrive as keys.
    /// </summary>
    public class InputField : Selectable, IPointerClickHandler, IUpdateSelectedHandler
    {
        private string text = string.Empty;
        /// <summary>
        /// Index of the character the caret stands before; equal to the text length at the end.
        /// </summary>
        private int caretPosition;
        private Image caret;
        private double blinkStart;
        private string caretMeasuredText;
        /// <summary>
        /// No caret position is -1, so the first placement always measures.
        /// </summary>
        private int caretMeasuredPosition = -1;
        private float caretX;

        public Text TextComponent;
        public Graphic Placeholder;
        /// <summary>Most characters the field takes; 0 for no limit.</summary>
        public int CharacterLimit;
        public InputContentType ContentType = InputContentType.Standard;
        /// <summary>
        /// On and off cycles per second; zero or less keeps the caret lit.
        /// </summary>
        public float CaretBlinkRate = 0.85f;
        public float CaretWidth = 3f;
        public Color CaretColor = new(0.1f, 0.1f, 0.1f);

        public UiEvent<string> OnValueChanged = new();
        public UiEvent<string> OnEndEdit = new();
        public UiEvent<string> OnSubmit = new();

        public bool IsFocused { get; private set; }

        public string Text
        {
            get => text;
            set => SetText(value, true);
        }

        public void SetTextWithoutNotify(string value) => SetText(value, false);

        public int CaretPosition
        {
            get => caretPosition;
            set => caretPosition = Math.Clamp(value, 0, text.Length);
        }

        /// <summary>
        /// Rebuilds the value character by character, validating each against what was accepted so
        /// far. The limit therefore counts accepted characters only, and in a Name field "john
        /// smith" becomes "John Smith", its second space dropped. Null counts as empty. A result
        /// equal to the present text changes nothing and raises no event.
        /// </summary>
        private void SetText(string value, bool notify)
        {
            value ??= string.Empty;
            var filtered = new System.Text.StringBuilder(value.Length);
            for (int i = 0; i < value.Length; i++)
            {
                if (CharacterLimit > 0 && filtered.Length >= CharacterLimit) break;
                char c = Validate(filtered.ToString(), filtered.Length, value[i]);
                if (c != '\0') filtered.Append(c);
            }
            string next = filtered.ToString();
            if (next == text) return;
            text = next;
            // The caret keeps its place unless the new text is shorter; without this, taking the
            // prefix in PlaceCaret would throw.
            caretPosition = Math.Min(caretPosition, text.Length);
            UpdateLabel();
            if (notify) OnValueChanged.Invoke(text);
        }

        protected internal override void OnEnable()
        {
            base.OnEnable();
            UpdateLabel();
        }

        protected internal override void OnDisable()
        {
            // A focused field that gets disabled still ends its editing and raises OnEndEdit.
            DeactivateInputField();
            base.OnDisable();
        }

        /// <summary>Focuses the field: the caret goes to the end and typing edits the text.</summary>
        public void ActivateInputField()
        {
            if (!IsActive() || !IsInteractable()) return;
            UiSystem ui = UiSystem.Current;
            // Selecting may call OnSelect and so this method again before returning. The inner
            // call then does the focusing, and the focus check below stops the outer one from
            // repeating it.
            if (ui.Events.CurrentSelectedGameObject != GameObject) ui.Events.SetSelectedGameObject(GameObject);
            if (IsFocused) return;
            IsFocused = true;
            caretPosition = text.Length;
            RestartBlink();
            UpdateLabel();
        }

        /// <summary>
        /// Ends editing and reports the text as it stands, changed or not; Escape does not bring
        /// back the earlier text. Focus is cleared before the event, so a handler that disables or
        /// deselects the field doesn't raise it twice.
        /// </summary>
        public void DeactivateInputField()
        {
            if (!IsFocused) return;
            IsFocused = false;
            UpdateLabel();
            OnEndEdit.Invoke(text);
        }

        public override void OnSelect(BaseEventData eventData)
        {
            base.OnSelect(eventData);
            ActivateInputField();
        }

        public override void OnDeselect(BaseEventData eventData)
        {
            // This is how selecting something else ends editing.
            DeactivateInputField();
            base.OnDeselect(eventData);
        }

        public virtual void OnPointerClick(PointerEventData eventData)
        {
            if (eventData.Button == PointerButton.Left) ActivateInputField();
        }

        public virtual void OnUpdateSelected(BaseEventData eventData)
        {
            if (!IsFocused) return;
            InputState input = EngineRuntime.Current.Get<InputState>();
            if (input == null) return;

            // Typed characters go in before the keys are handled, so in a shared frame they land
            // at the old caret position and are part of what Enter submits.
            string typed = input.TypedText;
            for (int i = 0; i < typed.Length; i++)
                if (!char.IsControl(typed[i])) Insert(typed[i]);

            if (input.GetKeyDown(Key.Backspace) && caretPosition > 0) Remove(caretPosition - 1);
            if (input.GetKeyDown(Key.Delete) && caretPosition < text.Length) Remove(caretPosition);
            if (input.GetKeyDown(Key.Left)) Move(caretPosition - 1);
            if (input.GetKeyDown(Key.Right)) Move(caretPosition + 1);
            if (input.GetKeyDown(Key.Home)) Move(0);
            if (input.GetKeyDown(Key.End)) Move(text.Length);
            // OnSubmit comes before OnEndEdit, and Enter wins when Escape goes down in the same
            // frame.
            if (input.GetKeyDown(Key.Enter))
            {
                OnSubmit.Invoke(text);
                EndEditing();
            }
            else if (input.GetKeyDown(Key.Escape))
            {
                EndEditing();
            }
        }

        private void EndEditing()
        {
            // Focus goes first, so the OnDeselect caused by clearing the selection finds nothing
            // left to end. The selection is cleared only if it is still this field, which keeps
            // one that an OnEndEdit handler has just made.
            DeactivateInputField();
            UiSystem ui = UiSystem.Current;
            if (ui.Events.CurrentSelectedGameObject == GameObject) ui.Events.SetSelectedGameObject(null);
        }

        private void Move(int position)
        {
            caretPosition = Math.Clamp(position, 0, text.Length);
            RestartBlink();
        }

        private void Insert(char c)
        {
            if (CharacterLimit > 0 && text.Length >= CharacterLimit) return;
            // Validate may return a different character, such as a capital in a Name field, so its
            // result is inserted and not c.
            char valid = Validate(text, caretPosition, c);
            if (valid == '\0') return;
            text = text.Insert(caretPosition, valid.ToString());
            caretPosition++;
            Changed();
        }

        /// <summary>
        /// Serves both keys: Backspace passes the index before the caret, which moves it back by
        /// one, and Delete passes the caret's own index, which leaves it in place.
        /// </summary>
        private void Remove(int index)
        {
            text = text.Remove(index, 1);
            caretPosition = Math.Min(index, text.Length);
            // Removing a character can join words or expose a new first letter: "John Smith"
            // without its space becomes "Johnsmith", and "John" without its J becomes "Ohn".
            if (ContentType == InputContentType.Name) text = RecapitaliseName(text);
            Changed();
        }

        private void Changed()
        {
            RestartBlink();
            // The label is updated before the event, so handlers find it matching the text.
            UpdateLabel();
            OnValueChanged.Invoke(text);
        }

        /// <summary>The character to insert at <paramref name="pos"/>, or '\0' when the content type refuses it.</summary>
        protected virtual char Validate(string current, int pos, char c)
        {
            switch (ContentType)
            {
                case InputContentType.IntegerNumber:
                    // A digit may not go in front of the minus sign: with "-5" and the caret at 0,
                    // typing 3 is refused.
                    if (char.IsAsciiDigit(c)) return pos == 0 && current.StartsWith('-') ? '\0' : c;
                    return c == '-' && pos == 0 && !current.StartsWith('-') ? c : '\0';
                case InputContentType.DecimalNumber:
                    if (char.IsAsciiDigit(c)) return pos == 0 && current.StartsWith('-') ? '\0' : c;
                    if (c == '-') return pos == 0 && !current.StartsWith('-') ? c : '\0';
                    return c == '.' && !current.Contains('.') ? c : '\0';
                case InputContentType.Alphanumeric:
                    return char.IsLetterOrDigit(c) ? c : '\0';
                case InputContentType.Name:
                    // The start counts as following a space, so the first letter becomes a
                    // capital. The line feed standing for the end equals neither a space nor an
                    // apostrophe, so it blocks neither.
                    char before = pos > 0 ? current[pos - 1] : ' ';
                    char after = pos < current.Length ? current[pos] : '\n';
                    if (char.IsLetter(c)) return before == ' ' ? char.ToUpperInvariant(c) : char.ToLowerInvariant(c);
                    // Refuses leading and doubled spaces but lets one trail, as it must while the
                    // next word is still to be typed.
                    if (c == ' ') return pos > 0 && before != ' ' && after != ' ' ? c : '\0';
                    // An apostrophe needs a letter before it and doesn't start a new word, so
                    // "O'BRIEN" is stored as "O'brien".
                    if (c == '\'') return pos > 0 && before != ' ' && before != '\'' && after != '\'' ? c : '\0';
                    return '\0';
                default:
                    return c;
            }
        }

        private static string RecapitaliseName(string s)
        {
            var chars = s.ToCharArray();
            for (int i = 0; i < chars.Length; i++)
                if (char.IsLetter(chars[i])) chars[i] = i == 0 || chars[i - 1] == ' ' ? char.ToUpperInvariant(chars[i]) : char.ToLowerInvariant(chars[i]);
            return new string(chars);
        }

        /// <summary>
        /// Puts the caret at the start of its lit phase after each edit or move. Unscaled time
        /// keeps it blinking when game time is slowed or stopped.
        /// </summary>
        private void RestartBlink() => blinkStart = EngineRuntime.Current.Time.UnscaledTimeAsDouble;

        private void UpdateLabel()
        {
            if (TextComponent != null && !TextComponent.IsDestroyed) TextComponent.Value = text;
            // The placeholder depends on the text alone, so it stays visible in a focused but
            // empty field.
            if (Placeholder != null && !Placeholder.IsDestroyed) Placeholder.Enabled = text.Length == 0;
        }

        // ---- caret ----

        protected internal override void LateUpdate()
        {
            if (TextComponent == null || TextComponent.IsDestroyed || TextComponent.RectTransform == null)
                return;
            if (!IsFocused)
            {
                if (caret != null) caret.Enabled = false;
                return;
            }
            // Created at the first focus and reused; losing focus only disables it.
            caret ??= CreateCaret();
            float elapsed = (float)(EngineRuntime.Current.Time.UnscaledTimeAsDouble - blinkStart);
            // Counts half cycles and lights the even ones. At a rate of 0.85 each half lasts about
            // 0.59 seconds, so the caret is lit at 0.3 and dark at 0.8.
            bool on = CaretBlinkRate <= 0f || (int)(elapsed * CaretBlinkRate * 2f) % 2 == 0;
            caret.Enabled = on;
            caret.Color = CaretColor;
            PlaceCaret();
        }

        private Image CreateCaret()
        {
            GameObject go = RectTransform.CreateObject("Caret", TextComponent.Transform);
            var image = go.AddComponent<Image>();
            // Keeps the caret from catching pointer events over the field.
            image.RaycastTarget = false;
            var rt = (RectTransform)go.Transform;
            // Both anchors at zero make AnchoredPosition count from the label's lower left corner,
            // as PlaceCaret assumes.
            rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
            return image;
        }

        private void PlaceCaret()
        {
            Text label = TextComponent;
            Rect r = label.RectTransform.Rect;
            float size = label.FittedFontSize;
            ITextMeasurer measurer = UiSystem.Current.TextMeasurer;
            // Comparing references is enough, because an edit stores a new string.
            if (!ReferenceEquals(caretMeasuredText, text) || caretMeasuredPosition != caretPosition)
            {
                // Measured again only when the text or the caret moved.
                float prefix = measurer.Measure(text.Substring(0, caretPosition), label.Font, size).X;
                float whole = measurer.Measure(text, label.Font, size).X;
                // The alignment value is read as a grid of three columns by three rows: the
                // remainder gives left, centre or right, the quotient top, middle or bottom. Value
                // 4 is the centre of both. With a width of 200, a text 80 wide and a prefix of 30,
                // centring starts the text at 60 and puts the caret at 90.
                int column = (int)label.Alignment % 3;
                float start = column switch { 0 => 0f, 1 => (r.Width - whole) * 0.5f, _ => r.Width - whole };
                caretX = start + prefix;
                caretMeasuredText = text;
                caretMeasuredPosition = caretPosition;
            }
            var rt = caret.RectTransform;
            float height = measurer.LineHeight(label.Font, size);
            rt.SizeDelta = new Vector2(CaretWidth, height);
            int row = (int)label.Alignment / 3;
            // The top and bottom rows sit half a line in from their edge: with a height of 40 and
            // a line of 20, y is 30, 20 or 10.
            float y = row switch { 0 => r.Height - height * 0.5f, 1 => r.Height * 0.5f, _ => height * 0.5f };
            rt.AnchoredPosition = new Vector2(caretX, y);
        }
    }
}
