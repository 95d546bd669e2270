/*
 * Reads a binding path such as <Gamepad>/leftStick and tells whether a device's layout matches it,
 * ignoring case.
 */
namespace Restorer.Engine.Input;

/// <summary>"&lt;Layout&gt;/control/path" split into its layout and the control path inside the device.</summary>
internal readonly record struct ControlPath(string Layout, string Control)
{
    public static ControlPath Parse(string text)
    {
        var trimmed = text.Trim();
        if (!trimmed.StartsWith('<')) throw new FormatException($"path '{text}' does not start with a <Layout>");
        var close = trimmed.IndexOf('>');
        // A missing '>' gives -1 and an empty layout 1, both refused; "<A>" fails the length test,
        // while "<A>/" passes with an empty control.
        if (close <= 1 || close + 2 > trimmed.Length || trimmed[close + 1] != '/')
            throw new FormatException($"path '{text}' is not of the form <Layout>/control");
        return new ControlPath(trimmed[1..close], trimmed[(close + 2)..]);
    }

    public bool MatchesLayout(InputDevice device) => string.Equals(device.Layout, Layout, StringComparison.OrdinalIgnoreCase);

    public override string ToString() => $"<{Layout}>/{Control}";
}
