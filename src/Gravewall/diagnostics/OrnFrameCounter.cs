using System.Collections;
using System.Globalization;
using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// The frame-rate read-out for development: the frames counted over each interval of game time, and a
/// free message line. One instance lives across scene loads; the back key starts the measurement
/// afresh. Its canvas stays hidden until someone shows it (F3 flips it).
/// </summary>
public sealed class OrnFrameCounter : Behaviour
{
    public const string CanvasName = "Canvas";
    public const string TextFramePath = CanvasName + "/TextFrameCount";
    public const string TextMsgPath = CanvasName + "/TextMsg";

    private static readonly EngineLocal<OrnFrameCounter?> instance = new(() => null);

    /// <summary>The live overlay, or none before one has woken.</summary>
    public static OrnFrameCounter? inst => instance.Value;

    public Text? textFrame;
    public Text? textMsg;
    public bool bMobileAutoDisable = false;
    public bool bAutoStart = false;
    public float interval = 0.5f;
    public Routine? cou;

    private GameObject? canvas;

    protected override void Awake()
    {
        if (instance.Value is not null)
        {
            // A later scene's copy: the first one keeps measuring.
            Enabled = false;
            Destroy(GameObject);
            return;
        }
        instance.Value = this;
        GameObject.DontDestroyOnLoad();
        canvas = Transform.Find(CanvasName)?.GameObject;
        textFrame = Transform.Find(TextFramePath)?.GameObject.GetComponent<Text>();
        textMsg = Transform.Find(TextMsgPath)?.GameObject.GetComponent<Text>();
    }

    protected override void Start()
    {
        if (bMobileAutoDisable && Engine.Current.Device.IsMobile)
        {
            GameObject.SetActive(false);
            return;
        }
        if (bAutoStart)
            cou = StartRoutine(IenumFrameCounter(interval));
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape))
        {
            StopRoutine(cou);
            cou = StartRoutine(IenumFrameCounter(interval));
        }
        if (Input.GetKeyDown(Key.F3))
            SetShown(!IsShown);
    }

    /// <summary>Whether the read-out is on screen; measuring goes on either way.</summary>
    public bool IsShown => canvas is { ActiveSelf: true };

    public void SetShown(bool shown) => canvas?.SetActive(shown);

    public void SetMsg(string msg)
    {
        if (textMsg is not null)
            textMsg.Content = msg;
    }

    public void AddMsg(string msg)
    {
        if (textMsg is not null)
            textMsg.Content += msg;
    }

    /// <summary>Frames per <paramref name="delayTime"/> seconds of game time, written out after every period.</summary>
    public IEnumerator IenumFrameCounter(float delayTime)
    {
        var wait = new WaitForSeconds(delayTime);
        int previous = Time.FrameCount;
        float shownRate = float.NaN;
        string? shownText = null;
        while (true)
        {
            yield return wait;
            float rate = (Time.FrameCount - previous) / delayTime;
            if (textFrame is not null)
            {
                // A steady rate still on the label keeps its string: formatting it again would make one twice a second.
                if (rate != shownRate || !ReferenceEquals(textFrame.Content, shownText))
                    (shownRate, shownText) = (rate, rate.ToString(CultureInfo.InvariantCulture));
                textFrame.Content = shownText;
            }
            previous = Time.FrameCount;
        }
    }
}
