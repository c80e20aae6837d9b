using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using GameInput = Quadform.Platform.Input.Input;

namespace Quadform.Platform.Kits.Rpg;

/// <summary>
/// Shows pages of text in the dialogue window, typing each letter by letter in real time.
/// <see cref="FinishDialogue"/> completes a page that is still typing, else turns to the next page,
/// and after the last one closes the window and finishes. E, Return, "Fire1" and "Jump" do the same
/// when <see cref="advanceWithKeys"/> is on; a game typewriter that handles keys itself turns it
/// off (and <see cref="typeLetters"/> too) and listens to <see cref="PageStarted"/>.
/// </summary>
public sealed class DialogueEvent : Component
{
    public List<DialoguePage> pages = new();
    /// <summary>Seconds of real time between letters; 0 shows each page whole.</summary>
    public float letterDelay = 0.03f;
    public bool typeLetters = true;
    public bool advanceWithKeys = true;
    /// <summary>Freezes the player while the dialogue shows.</summary>
    public bool freezeControls = true;
    /// <summary>The window to show in; the shared one when not set.</summary>
    public DialogueWindow? window;
    /// <summary>Played (once) for each letter typed, when set.</summary>
    public AudioSource? letterSound;

    /// <summary>A page started: the dialogue and the page's whole text.</summary>
    public event Action<DialogueEvent, string>? PageStarted;
    /// <summary>Any dialogue's page started (for typewriters that sit on the shared window).</summary>
    public static event Action<DialogueEvent, string>? AnyPageStarted;
    /// <summary>The last page was finished and the window closed (not raised by <see cref="Stop"/>).</summary>
    public event Action<DialogueEvent>? Finished;

    public bool isShowing { get; private set; }
    public bool isTyping { get; private set; }
    public int currentPage { get; private set; } = -1;
    public int visibleCharacters { get; private set; }

    /// <summary>The sequence that showed this dialogue; it goes on when the dialogue finishes.</summary>
    public EventSequence? sequence { get; private set; }

    DialogueWindow? shownIn;
    string pageText = "";
    float sinceLetter;
    int openedFrame = -1;
    bool holdingFreeze;

    public void Play() => Play(null);

    /// <summary>Shows the first page; false when already showing or there is nothing to show.</summary>
    public bool Play(EventSequence? by)
    {
        if (isShowing) return false;
        if (!isActiveAndEnabled)
        {
            Log.Warn($"dialogue on '{sceneObject.name}' is inactive and was not shown");
            return false;
        }
        if (pages.Count == 0)
        {
            Log.Warn($"dialogue on '{sceneObject.name}' has no pages");
            return false;
        }
        isShowing = true;
        sequence = by;
        openedFrame = Time.frameCount;
        if (freezeControls) { holdingFreeze = true; EventGlobals.HoldFreeze(); }
        shownIn = window != null && !window.IsDestroyed ? window : DialogueWindow.Shared;
        StartPage(0);
        return true;
    }

    /// <summary>Completes a page that is still typing; otherwise the next page, or after the last one closes and finishes.</summary>
    public void FinishDialogue()
    {
        if (!isShowing) return;
        if (isTyping)
        {
            ShowWholePage();
            return;
        }
        if (currentPage + 1 < pages.Count) StartPage(currentPage + 1);
        else End();
    }

    /// <summary>Closes the window without finishing; a sequence that showed the dialogue stops too.</summary>
    public void Stop()
    {
        if (!isShowing) return;
        var s = sequence;
        Close();
        s?.Stop();
    }

    /// <summary>Lets go of the sequence, so stopping the dialogue leaves it running.</summary>
    internal void Detach(EventSequence s)
    {
        if (sequence == s) sequence = null;
    }

    void StartPage(int index)
    {
        currentPage = index;
        var page = pages[index] ?? new DialoguePage();
        pageText = page.text ?? "";
        sinceLetter = 0;
        isTyping = typeLetters && letterDelay > 0 && pageText.Length > 0;
        visibleCharacters = isTyping ? 0 : pageText.Length;
        shownIn?.ShowPage(this, page, isTyping ? 0 : -1);
        Raise(PageStarted);
        Raise(AnyPageStarted);
    }

    void Raise(Action<DialogueEvent, string>? handler)
    {
        if (handler == null) return;
        try { handler(this, pageText); }
        catch (Exception e) { Log.Error($"page handler of the dialogue on '{sceneObject.name}' failed: {e}"); }
    }

    void ShowWholePage()
    {
        isTyping = false;
        visibleCharacters = pageText.Length;
        if (shownIn != null)
        {
            shownIn.SetVisibleCharacters(-1);
            shownIn.SetPageComplete(true);
        }
    }

    void End()
    {
        var s = sequence;
        var w = shownIn;
        isShowing = false;
        isTyping = false;
        sequence = null;
        shownIn = null;
        currentPage = -1;
        ReleaseFreeze();
        try { Finished?.Invoke(this); }
        catch (Exception e) { Log.Error($"finish handler of the dialogue on '{sceneObject.name}' failed: {e}"); }
        // The sequence may open the next dialogue in the same window; only then is it kept open.
        s?.NextEvent();
        w?.Release(this);
    }

    void Close()
    {
        isShowing = false;
        isTyping = false;
        sequence = null;
        currentPage = -1;
        shownIn?.Release(this);
        shownIn = null;
        ReleaseFreeze();
    }

    void ReleaseFreeze()
    {
        if (!holdingFreeze) return;
        holdingFreeze = false;
        EventGlobals.ReleaseFreeze();
    }

    protected internal override void OnFrame()
    {
        if (!isShowing) return;
        if (advanceWithKeys && Time.frameCount != openedFrame && AdvancePressed())
        {
            FinishDialogue();
            if (!isShowing) return;
        }
        if (!isTyping) return;
        sinceLetter += Time.unscaledDeltaTime;
        int before = visibleCharacters;
        while (isTyping && sinceLetter >= letterDelay)
        {
            sinceLetter -= letterDelay;
            int next = visibleCharacters + 1;
            if (next < pageText.Length && char.IsLowSurrogate(pageText[next])) next++; // a pair types as one letter
            visibleCharacters = next;
            if (visibleCharacters >= pageText.Length) isTyping = false;
        }
        if (visibleCharacters == before) return;
        if (letterSound != null && !char.IsWhiteSpace(pageText[visibleCharacters - 1])) letterSound.PlayOneShot(letterSound.clip, 0.6f);
        if (isTyping) shownIn?.SetVisibleCharacters(visibleCharacters);
        else ShowWholePage();
    }

    static bool AdvancePressed() =>
        GameInput.GetKeyDown(Key.E) || GameInput.GetKeyDown(Key.Enter)
        || GameInput.GetButtonDown("Fire1") || GameInput.GetButtonDown("Jump");

    protected internal override void OnDisabled() => Stop();
}
