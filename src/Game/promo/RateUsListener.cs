using System.Collections;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Promo;

/// <summary>
/// The rate-us dialog's buttons: a star rating closes it with a thank-you message, the store button opens the
/// game's store page and stops the dialog for good.
/// </summary>
public sealed class RateUsListener : Component
{
    private static readonly WaitRealSeconds MessageDelay = new(0.6f);
    private static readonly WaitRealSeconds MessageTime = new(2f);

    /// <summary>The message panel, hidden at first, with a text label among its children.</summary>
    public SceneObject? _DialoguePanel;

    /// <summary>The dialog's animation, switched off once a rating is given.</summary>
    public Component? anim;

    /// <summary>One visual per rating; the index is the number passed to <see cref="Close"/>.</summary>
    public SceneObject?[] stars = [];

    /// <summary>Opens the store page, remembers never to ask again and removes the dialog.</summary>
    public void Rate(string str)
    {
        Game.App.OpenUrl(str);
        Game.Preferences.SetInt("RateUs", 1);
        DestroyObject();
    }

    /// <summary>Shows the chosen rating, then the thank-you message, then removes the dialog.</summary>
    public void Close(int starNum)
    {
        if (anim is not null)
        {
            anim.Enabled = false;
        }

        foreach (var star in stars)
        {
            star?.SetActive(false);
        }

        if (starNum >= 0 && starNum < stars.Length)
        {
            stars[starNum]?.SetActive(true);
        }
        else
        {
            Game.Log.Warning($"RateUsListener on {Object.Path}: no star visual {starNum} among {stars.Length}");
        }

        StartRoutine(ShowDialogue("Thankyou for your feedback !"));
    }

    /// <summary>Waits 0.6 s of real time, shows the message, and removes the dialog 2 s later.</summary>
    public IEnumerator ShowDialogue(string msg)
    {
        yield return MessageDelay;
        if (_DialoguePanel is not null)
        {
            _DialoguePanel.SetActive(true);
            var label = _DialoguePanel.GetComponentInChildren<UiText>(includeInactive: true);
            if (label is not null)
            {
                label.Text = msg;
            }
        }

        yield return MessageTime;
        DestroyObject();
    }
}
