using System.Collections;
using SummitRun.Platform.Physics;
using SummitRun.Platform.Rendering;
using SummitRun.Platform.Tweens;

namespace SummitRun.Game.Course;

/// <summary>
/// A picture quiz gate: the big screen types its question out letter by letter, two panels show the answers in
/// random order, the gate rises, the wrong panel slides away, the screen lifts, and ten seconds later all is reset.
/// </summary>
public sealed class PuzzleControl : Component
{
    /// <summary>The question set.</summary>
    public PuzzleData? puzzleData;
    /// <summary>This gate's question in the set.</summary>
    public int idQuest;
    /// <summary>The question text on the big screen.</summary>
    public WorldText? QuestionTxt;
    /// <summary>The question picture on the big screen (hidden when the question has none).</summary>
    public MeshRenderer? QuestionImage;
    /// <summary>The big screen: rests at local height 1.7, lifts to 4.5 after the answer.</summary>
    public Transform? bigTv;
    /// <summary>The answer labels, one per panel.</summary>
    public WorldText[] anwser = Array.Empty<WorldText>();
    /// <summary>The answer panels, in the order of the labels; at rest at local X 0.</summary>
    public Transform[] plane = Array.Empty<Transform>();
    /// <summary>Types the question in (made anew for each question).</summary>
    public TextCharacterAnimator? animText;
    /// <summary>The gate barrier: rests at local height -2, rises to 2 while the question runs.</summary>
    public Transform? gate;
    /// <summary>A question cycle is running.</summary>
    public bool isStarted;
    /// <summary>The question in play.</summary>
    public int rdm;
    /// <summary>The wrong answer's slot.</summary>
    public int temp;

    Action? gateRaised;

    /// <summary>The question set.</summary>
    public PuzzleData? puzzle => puzzleData;

    protected override void OnCreated()
    {
        gateRaised = () => StartRoutine(CheckAnwser());
        ResetPuzzle();
    }

    protected override void OnTriggerEnter(Collider other) => Begin();

    protected override void OnTriggerStay(Collider other) => Begin();

    void Begin()
    {
        if (isStarted) return;
        isStarted = true;
        StartRoutine(AnimText());
    }

    IEnumerator AnimText()
    {
        rdm = idQuest;
        var q = puzzleData!.quests[rdm];
        if (QuestionTxt != null)
        {
            QuestionTxt.Text = q.Question;
            SetImage(q.image);
            for (int i = 0; i < QuestionTxt.CharacterCount; i++) QuestionTxt.SetCharacterAlpha(i, 0f);
            animText = new TextCharacterAnimator(Engine.Tweens, QuestionTxt);
            var letter = new WaitSeconds(0.1f);
            for (int i = 0; i < animText.CharacterCount; i++)
            {
                animText.FadeCharacter(i, 1f, 0f);
                yield return letter;
            }
        }
        else SetImage(q.image);
        yield return new WaitSeconds(1f);
        ShowAnwser();
        yield return new WaitSeconds(5f);
        if (gate != null) Engine.Tweens.MoveLocalY(gate, 2f, 5f).SetSnapping(false).OnComplete(gateRaised);
        else gateRaised!();
    }

    /// <summary>The two answers in random order on slots 0 and 1.</summary>
    void ShowAnwser()
    {
        var q = puzzleData!.quests[rdm];
        if (anwser.Length < 2) return;
        int r = Engine.Random.Range(0, 2);
        anwser[0].Text = r == 0 ? q.anwser1 : q.anwser2;
        anwser[1].Text = anwser[0].Text == q.anwser1 ? q.anwser2 : q.anwser1;
    }

    IEnumerator CheckAnwser()
    {
        var q = puzzleData!.quests[rdm];
        for (int i = 0; i < anwser.Length; i++)
        {
            if (anwser[i].Text == q.rightAnwser) continue;
            temp = i;
            break;
        }
        yield return new WaitSeconds(2f);
        if (temp < anwser.Length) anwser[temp].Color = new Color(1f, 0f, 0f, 1f);
        if (temp < plane.Length) Engine.Tweens.MoveLocalX(plane[temp], temp == 0 ? -6f : 6f, 1f).SetSnapping(false);
        yield return new WaitSeconds(2f);
        if (bigTv != null) Engine.Tweens.MoveLocalY(bigTv, 4.5f, 1f).SetSnapping(false);
        yield return new WaitSeconds(10f);
        ResetPuzzle();
    }

    /// <summary>Clears the screen and the answers and brings the gate, the panels and the screen home.</summary>
    void ResetPuzzle()
    {
        if (QuestionTxt != null) QuestionTxt.Text = "";
        SetImage(null);
        for (int i = 0; i < anwser.Length; i++)
        {
            anwser[i].Text = "";
            anwser[i].Color = new Color(1f, 1f, 1f, 1f);
        }
        var tweens = Engine.Tweens;
        if (gate != null) tweens.MoveLocalY(gate, -2f, 1f).SetSnapping(false);
        for (int i = 0; i < plane.Length; i++) tweens.MoveLocalX(plane[i], 0f, 1f).SetSnapping(false);
        if (bigTv != null) tweens.MoveLocalY(bigTv, 1.7f, 1f).SetSnapping(false);
        isStarted = false;
    }

    void SetImage(Texture? image)
    {
        if (QuestionImage == null) return;
        var material = QuestionImage.OwnMaterial;
        if (material != null) material.Texture = image;
        QuestionImage.Enabled = image != null;
    }
}
