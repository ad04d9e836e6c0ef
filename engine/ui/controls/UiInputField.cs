namespace Lanterns.Engine;

/// <summary>One line of typed text. A tap gives it the keyboard; Return or a tap elsewhere takes it away.</summary>
public sealed class UiInputField : UiControl
{
    private const char MaskCharacter = '*';
    private const string Caret = "|";

    public event Action<string>? Changed;

    /// <summary>Raised by the Return key.</summary>
    public event Action<string>? Submitted;

    /// <summary>The text element that shows what has been typed.</summary>
    public UiText? Label { get; set; }

    /// <summary>Shows a star in place of each character.</summary>
    public bool Masked { get; set; }

    public bool DigitsOnly { get; set; }

    public bool HasFocus { get; private set; }

    public string Text
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Show();
                Changed?.Invoke(value);
            }
        }
    } = "";

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        SetFocus(IsInteractable);
    }

    protected override void OnStart() => Show();

    protected override void OnUpdate()
    {
        if (!HasFocus)
        {
            return;
        }

        foreach (var character in Input.TypedText)
        {
            if (DigitsOnly ? char.IsAsciiDigit(character) : !char.IsControl(character))
            {
                Text += character;
            }
        }

        if (Input.WasPressed(Key.Backspace) && Text.Length > 0)
        {
            Text = Text[..^(Text.Length > 1 && char.IsLowSurrogate(Text[^1]) ? 2 : 1)];
        }

        if (Input.WasPressed(Key.Return))
        {
            SetFocus(false);
            Submitted?.Invoke(Text);
        }
        else if (UiPointer.LastPressed?.IsWithin(Owner) != true)
        {
            SetFocus(false);
        }
    }

    private void SetFocus(bool focused)
    {
        HasFocus = focused;
        Show();
    }

    private void Show() => Label?.Text = (Masked ? new string(MaskCharacter, Text.Length) : Text) + (HasFocus ? Caret : "");
}
