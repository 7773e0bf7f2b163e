/*
 * Clicks and types through the helpers of InterfaceTest and checks what input fields hold, show
 * and pass on. Typed keys go to the focused field, so a test first clicks a field or reaches it
 * with Tab. Field builds each one with its own label below the shared root.
 */
namespace Corvane.Engine.Tests.UI;

public sealed class InputFieldTests : InterfaceTest
{
    [Fact]
    public void Keys_and_the_clipboard_edit_at_the_caret()
    {
        var input = Field(y: 0);
        Click(input);
        Type("soup🥫can");
        // Selects "can" from its end, ready to be cut.
        for (int i = 0; i < 3; i++)
            Press(KeyEnum.LEFT, KeyModifiersEnum.SHIFT);
        Press(KeyEnum.X, KeyModifiersEnum.CONTROL);
        // Has to remove the whole emoji, although it takes two chars in the string.
        Press(KeyEnum.BACKSPACE);
        Press(KeyEnum.HOME);
        Press(KeyEnum.V, KeyModifiersEnum.CONTROL);
        // The line break is dropped, which leaves one space on either side of "of".
        Type(" of\n ");

        Assert.Equal("can of soup", input.Text);
    }

    [Fact]
    public void A_masked_field_neither_shows_nor_copies_its_text()
    {
        var input = Field(y: 0);
        (input.IsMasked, input.CharacterLimit, Keyboard.Clipboard.Text) = (true, 6, "before");
        Click(input);
        // The limit of 6 drops the exclamation mark.
        Type("secret!");
        Press(KeyEnum.A, KeyModifiersEnum.CONTROL);
        Press(KeyEnum.C, KeyModifiersEnum.CONTROL);

        Assert.Equal(("secret", "••••••", "before"), (input.Text, input.TextComponent.Text, Keyboard.Clipboard.Text));
    }

    [Fact]
    public void A_press_elsewhere_ends_the_edit_before_its_click_resolves()
    {
        var input = Field(y: 0);
        var button = Control<Button>(Root, y: -200);
        string? sent = null;
        button.Interactable = false;
        // The button can be clicked only once the edit has ended, so text is sent only if the
        // press ends it before the click is resolved.
        input.OnEndEdit += _ => button.Interactable = true;
        button.OnClick += () => sent = input.Text;

        Click(input);
        Type("done");
        Click(button);

        Assert.Equal("done", sent);
    }

    [Fact]
    public void Tab_and_enter_lead_through_a_form_and_submit_it_when_it_is_ready()
    {
        InputField first = Field(y: 200),
            second = Field(y: 0);
        var button = first.SubmitButton = second.SubmitButton = Control<Button>(Root, y: -200);
        int submissions = 0;
        button.Interactable = false;
        button.OnClick += () => submissions++;
        second.OnEndEdit += text => button.Interactable = text != "";

        Press(KeyEnum.TAB);
        Type("old");
        // The button is still off, so Return leads on to the second field instead of submitting.
        Press(KeyEnum.RETURN);
        Press(KeyEnum.TAB, KeyModifiersEnum.SHIFT);
        // Replaces "old", since a field reached by key has its text selected.
        Type("one");
        Press(KeyEnum.TAB);
        Type("two");
        // Ending this edit switches the button on through OnEndEdit, and the same key press then
        // submits once.
        Press(KeyEnum.RETURN);

        Assert.Equal(("one", "two", 1, false), (first.Text, second.Text, submissions, Keyboard.IsTextWanted));
    }

    [Fact]
    public void A_field_that_is_covered_loses_the_keys()
    {
        var input = Field(y: 0);
        Click(input);
        // The new canvas sorts above the field's, so the button covers the field while it has the
        // focus.
        Control<Button>(AddCanvas(sortingOrder: 1));

        Type("unseen");

        Assert.Equal(("", false), (input.Text, input.IsFocused));
    }

    private InputField Field(float y)
    {
        var input = Control<InputField>(Root, y);
        input.TextComponent = Label(input, "", 400, 100);
        (input.TextComponent.Wrap, input.TextComponent.Alignment) = (false, AlignmentEnum.MIDDLE_LEFT);
        return input;
    }
}
