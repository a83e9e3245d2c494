using Panko.Platform;

namespace Panko.editor;

/// <summary>A control's caption, which its label puts before the value.</summary>
public class popis_prvku : Component
{
    public string text = "";
}
