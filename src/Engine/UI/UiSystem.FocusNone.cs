using System.Diagnostics;

namespace CheckpointDrive.Engine.UI;

public sealed partial class UiSystem
{
    private int _noChoiceVersion = -1;
    private ModalLayer? _noChoiceOwner;

    /// <summary>
    /// The first choice of the screen shown, where the last look found none (the driving screen, whose
    /// controls the keys work already) known to be none still until the layout, a widget's focus or pointer
    /// flags, or the modal layer taking input change: looking again walks every widget and hit-tests each.
    /// </summary>
    private UiWidget? FirstChoiceUnlessNone()
    {
        // A look at a layout already out of date (a press just now opened a screen) says nothing of the next.
        var current = LayoutIsCurrent();
        if (_focused is null && current && _noChoiceVersion == _layoutVersion && _noChoiceOwner == Modals.InputOwner)
        {
            CheckStillNone();
            return null;
        }

        var first = FirstChoice();
        (_noChoiceVersion, _noChoiceOwner) = first is null && current ? (_layoutVersion, Modals.InputOwner) : (-1, null);
        return first;
    }

    // Debug builds (the tests among them) look again anyway, as they lay out again: a change that forgot to
    // mark the UI shows where it happened.
    [Conditional("DEBUG")]
    private void CheckStillNone()
    {
        if (FirstChoice() is { } missed)
        {
            throw new InvalidOperationException($"{missed.Object.Path} can take the focus, but the UI kept that nothing could: something changed without marking it");
        }
    }
}
