/// <summary>
/// Starts an editable field from what a label shows, so the player edits the shown value rather
/// than an empty field. It copies once, when it starts; a later change of the label is not copied.
/// </summary>
public class InputFieldController : ScriptComponent
{
    public Text? originalName;
    public InputField? inputField;

    protected override void Start()
    {
        base.Start();
        if (originalName is null || inputField is null) return;
        if (originalName.text != "") inputField.text = originalName.text;
    }
}
