using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Kits.Touch;
using Quadform.Platform.UI;

namespace Quadform.Game.Story;

/// <summary>
/// The typewriter of the dialogue window: reveals a page letter by letter in real time (so it goes
/// on while the game is paused), completes it on E, Return, "Fire1" or "Jump", and on the next
/// press tells the dialogue to finish. It types for dialogues that leave the typing to it.
/// </summary>
public sealed class AnimateText : Component
{
    /// <summary>The dialogue that started the page.</summary>
    public DialogueEvent? source;
    public UiText? textUI;
    /// <summary>Real seconds between letters.</summary>
    public float delay = 0.05f;
    public float wait;
    public bool begin;
    public string wordComplete = "";
    public int i;

    /// <summary>The part of the page shown so far.</summary>
    public string showText => wordComplete.Length == 0 ? "" : wordComplete[..Math.Min(i, wordComplete.Length)];

    Action<DialogueEvent, string>? onPage;

    protected override void OnEnabled()
    {
        onPage ??= PageStarted;
        DialogueEvent.AnyPageStarted += onPage;
    }

    protected override void OnDisabled()
    {
        if (onPage != null) DialogueEvent.AnyPageStarted -= onPage;
    }

    protected override void OnDestroyed() => OnDisabled();

    void PageStarted(DialogueEvent by, string page)
    {
        if (by.typeLetters || !isActiveAndEnabled) return; // that dialogue types its own pages
        source = by;
        StartAnimate(page);
    }

    protected override void OnStart()
    {
        textUI ??= GetComponent<UiText>();
        begin = true;
    }

    public void StartAnimate(string strComplete)
    {
        textUI ??= GetComponent<UiText>();
        i = 0;
        begin = true;
        wordComplete = strComplete ?? "";
        wait = 0;
        Show();
    }

    protected override void OnFrame()
    {
        if (textUI == null) return;
        if (TouchInput.GetKeyDown(Key.E) || TouchInput.GetKeyDown(Key.Enter)
            || TouchInput.GetButtonDown("Fire1") || TouchInput.GetButtonDown("Jump"))
            DoneText();
        if (!begin) return;
        if (wait >= delay)
        {
            if (wordComplete.Length > 0 && i < wordComplete.Length) i++;
            wait = 0;
            if (i >= wordComplete.Length) begin = false;
        }
        else wait += Time.unscaledDeltaTime;
        Show();
    }

    /// <summary>A first press completes the page; the next one finishes the dialogue.</summary>
    public void DoneText()
    {
        if (begin)
        {
            i = wordComplete.Length;
            begin = false;
            Show();
        }
        else source?.FinishDialogue();
    }

    public void Baga() => StartRoutine(Release());

    IEnumerator<Wait> Release()
    {
        Time.timeScale = 1f;
        yield return Wait.Seconds(1.5);
        begin = false;
    }

    // The page is set whole once and revealed by count, so typing builds no strings.
    void Show()
    {
        if (textUI == null) return;
        if (!ReferenceEquals(textUI.text, wordComplete)) textUI.text = wordComplete;
        textUI.maxVisibleCharacters = i >= wordComplete.Length ? -1 : i;
    }
}
