namespace CheckpointDrive.Scripting.Commands;

/// <summary><c>expect-scene NAME</c>: the current scene has this name.</summary>
internal sealed class ExpectSceneStep(string name) : ScriptStep
{
    public override StepOutcome Step(ScriptContext context)
    {
        var current = context.Game.Scenes.Current?.Name;
        return current == name ? StepOutcome.Next : context.Fail($"the current scene is {current ?? "none"}");
    }
}
