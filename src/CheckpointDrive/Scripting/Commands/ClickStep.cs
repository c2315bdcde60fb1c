namespace CheckpointDrive.Scripting.Commands;

/// <summary><c>click PATH</c> or <c>click "LABEL"</c>: clicks a button found by path or by its label text.</summary>
internal sealed class ClickStep(string target, bool byLabel) : ScriptStep
{
    public override StepOutcome Step(ScriptContext context)
    {
        var ui = context.Seams.Ui;
        var button = byLabel ? ui.FindButtonByLabel(target) : context.Find(target);
        if (button is null)
        {
            return context.Fail(byLabel ? $"no visible, interactable button labelled \"{target}\"" : "no such object");
        }

        if (!ui.Click(button))
        {
            var why = button.ActiveInHierarchy ? "not an interactable button" : "hidden";
            return context.Fail($"{button.Path} cannot be clicked: {why}");
        }

        return StepOutcome.NextFrame;
    }
}
