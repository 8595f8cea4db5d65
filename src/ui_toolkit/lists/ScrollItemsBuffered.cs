namespace DeepDrill.UIToolkit;

/// <summary>
/// Shows a long grid of items in the scroll view on its object, while only the lines near the view exist as objects. A line
/// is a row when the view scrolls vertically, and a column when it scrolls horizontally.
/// </summary>
public sealed class ScrollItemsBuffered : UIComponent
{
    /// <summary>Lines that are kept beyond each edge of the view.</summary>
    public int bufferLines = 2;

    /// <summary>Puts <see cref="overrideConstraintCount"/> items on a line instead of as many as fit.</summary>
    public bool fixedConstraintCount;

    public int overrideConstraintCount = 1;

    /// <summary>Centres the lines across the scroll direction.</summary>
    public bool centerAlign;

    public Vector2 itemAnchorMin = Anchor.TopLeft;
    public Vector2 itemAnchorMax = Anchor.TopLeft;
    public Vector2 itemPivot = Anchor.TopLeft;

    private GridLayout gridLayout = null!;
    private ScrollView scrollRect = null!;
    private Func<int, UIRect?>? onItemShow;
    private Action<int>? onItemHide;
    private int maxCount;
    private int? awakeFrame;
    private bool isInit;
    private bool checkScrollUpdate;

    /// <summary>Half the room that is left over across the scroll direction.</summary>
    private float startDistance;

    private int viewLineCount;
    private int maxLineCount;
    private int beginLineIndex = -1;
    private int endLineIndex = -1;

    /// <summary>The index of the scroll direction's coordinate in a vector.</summary>
    private int Along => scrollRect.Horizontal ? 0 : 1;

    private int Across => 1 - Along;

    private UIRect rtViewport => scrollRect.Viewport;

    private UIRect rtContent => gridLayout.Rect;

    /// <summary>The pitch of the grid.</summary>
    private Vector2 totalItemSize => gridLayout.CellSize + gridLayout.Spacing;

    private int ItemsPerLine => gridLayout.ConstraintCount;

    private EGridConstraint WantedConstraint =>
        scrollRect.Horizontal ? EGridConstraint.FixedRowCount : EGridConstraint.FixedColumnCount;

    private int FittingPerLine => Math.Max(1, (int)(rtViewport.Size[Across] / totalItemSize[Across]));

    private int WantedPerLine => fixedConstraintCount ? Math.Max(1, overrideConstraintCount) : FittingPerLine;

    private int WantedLines => (maxCount + WantedPerLine - 1) / WantedPerLine;

    private float WantedLength => MathF.Max(0, (totalItemSize[Along] * WantedLines) - gridLayout.Spacing[Along]);

    /// <summary>
    /// Starts the list over with that many items; in the frame of its creation, one frame later. The caller clears the items
    /// of an earlier set-up first: they are not released.
    /// </summary>
    /// <param name="OnItemShow">Gives the object for an item that comes near the view.</param>
    /// <param name="OnItemHide">Releases the object of an item that has moved away.</param>
    public void Setup(int count, Func<int, UIRect?> OnItemShow, Action<int> OnItemHide)
    {
        StopAllTasks();
        if (awakeFrame == Clock.FrameCount && Owner.IsActiveInScene)
            StartTask(DeferredSetupCall(count, OnItemShow, OnItemHide));
        else
            SetupNow(count, OnItemShow, OnItemHide);
    }

    /// <summary>Scrolls the item to the start of the view, as far as the list reaches.</summary>
    public void SetTo(int index)
    {
        if (!checkScrollUpdate)
            return;

        scrollRect.JumpTo(scrollRect.Offset.WithElement(Along, GetAnchoredPosForItemIndex(Math.Clamp(index, 0, maxCount))));
        OnScrollValueChanged(scrollRect.Offset);
    }

    /// <summary>Forgets the items and the callbacks, without releasing anything.</summary>
    public void Reset()
    {
        StopAllTasks();
        (onItemShow, onItemHide, maxCount, checkScrollUpdate) = (null, null, 0, false);
    }

    public void DebugPrintScrollSize()
    {
        Init();
        Log.Info($"---- {Owner.Name} ---- ScrollBuffered Debug");
        Log.Info($"fullSize: {rtViewport.Size}");
        Log.Info($"scrollRect.horizontal: {scrollRect.Horizontal}");
        Log.Info($"gridLayout.Constraint: {WantedConstraint}");
        Log.Info(gridLayout.Constraint == EGridConstraint.FixedRowCount
            ? "Fixed Row:  Adding in columns (horizontal scroll)"
            : "Fixed Colums:  Adding in rows (vertical scroll)");
        Log.Info($"calc constraintCount: {FittingPerLine}");
        if (fixedConstraintCount)
            Log.Info($"override constraintCount: {overrideConstraintCount}");
        Log.Info($"maxUsableCount: {WantedLines * WantedPerLine}");
        Log.Info($"adjusted fullSize {(scrollRect.Horizontal ? "X" : "Y")}: {WantedLength}");
        Log.Info("---- ScrollBuffered Debug ---- END");
    }

    protected override void OnCreate()
    {
        awakeFrame = Clock.FrameCount;
        Init();
    }

    private void Init()
    {
        if (isInit)
            return;

        isInit = true;
        scrollRect = Owner.Require<ScrollView>();
        scrollRect.Scrolled += OnScrollValueChanged;
        gridLayout = Owner.GetInChildren<GridLayout>() ?? Owner.Require<GridLayout>();
        gridLayout.Hinted(hints => hints with { FitsWidth = false, FitsHeight = false }).Enabled = false;
        bufferLines = Math.Max(0, bufferLines);
    }

    private IEnumerator<Wait> DeferredSetupCall(int count, Func<int, UIRect?> show, Action<int> hide)
    {
        yield return Wait.NextFrame;
        SetupNow(count, show, hide);
    }

    private void SetupNow(int count, Func<int, UIRect?> show, Action<int> hide)
    {
        Init();
        (maxCount, onItemShow, onItemHide) = (count, show, hide);
        ResizeContentRect();
        ShowInitialItems();
    }

    private void ResizeContentRect()
    {
        var view = rtViewport.SettledSize();
        scrollRect.Vertical = !scrollRect.Horizontal;
        (gridLayout.Constraint, gridLayout.ConstraintCount) = (WantedConstraint, WantedPerLine);
        startDistance = (view[Across] + gridLayout.Spacing[Across] - (totalItemSize[Across] * ItemsPerLine)) / 2;
        rtContent.Size = view.WithElement(Along, WantedLength);
        scrollRect.JumpTo(Vector2.Zero);
    }

    private void ShowInitialItems()
    {
        maxLineCount = Math.Max(1, WantedLines);
        viewLineCount = (int)(rtViewport.Size[Along] / totalItemSize[Along]);
        (beginLineIndex, endLineIndex, checkScrollUpdate) = (-1, -1, true);
        OnScrollValueChanged(scrollRect.Offset);
    }

    private void OnScrollValueChanged(Vector2 offset)
    {
        if (!checkScrollUpdate)
            return;

        GetBeginAndEndLineIndex(out var first, out var last);
        var (begin, end) = (Math.Max(first - bufferLines, 0), Math.Min(last + bufferLines, maxLineCount - 1));
        var (oldBegin, oldEnd) = (beginLineIndex, endLineIndex);
        (beginLineIndex, endLineIndex) = (begin, end);

        // After a jump the lines between the two windows were never shown, and are not to be.
        if (Math.Max(begin, oldBegin) > Math.Min(end, oldEnd))
        {
            HideLines(oldBegin, oldEnd);
            ShowLines(begin, end);
            return;
        }

        ShowLines(oldEnd + 1, end);
        HideLines(end + 1, oldEnd);
        ShowLines(begin, oldBegin - 1);
        HideLines(oldBegin, begin - 1);
    }

    /// <summary>The lines in view.</summary>
    private void GetBeginAndEndLineIndex(out int newBeginIndex, out int newEndIndex)
    {
        newBeginIndex = Math.Max(0, (int)(scrollRect.Offset[Along] / totalItemSize[Along]));
        newEndIndex = Math.Min(newBeginIndex + viewLineCount - 1, maxLineCount - 1);
    }

    private void ShowLines(int first, int last)
    {
        for (var line = first; line <= last; line++)
            ShowLine(line);
    }

    private void HideLines(int first, int last)
    {
        for (var line = first; line <= last; line++)
            HideLine(line);
    }

    private void ShowLine(int lineIndex)
    {
        for (var index = FirstItemOf(lineIndex); IsLineViable(lineIndex) && index < FirstItemOf(lineIndex + 1); index++)
        {
            if (onItemShow?.Invoke(index) is { } item)
                PlaceItemOnGrid(item, index);
        }
    }

    private void HideLine(int lineIndex)
    {
        for (var index = FirstItemOf(lineIndex); IsLineViable(lineIndex) && index < FirstItemOf(lineIndex + 1); index++)
            onItemHide?.Invoke(index);
    }

    private bool IsLineViable(int index) => index >= 0 && index < maxLineCount;

    private float GetAnchoredPosForItemIndex(int index) => (float)((double)totalItemSize[Along] * index / ItemsPerLine);

    private int FirstItemOf(int line) => Math.Min(line * ItemsPerLine, maxCount);

    private void PlaceItemOnGrid(UIRect rt, int index)
    {
        (rt.AnchorMin, rt.AnchorMax, rt.Pivot) = (itemAnchorMin, itemAnchorMax, itemPivot);
        if (rt.Owner.Parent != gridLayout.Owner)
            rt.Owner.SetParent(gridLayout.Owner, keepPlacement: true);
        rt.Size = gridLayout.CellSize;

        var (line, place) = Math.DivRem(index, ItemsPerLine);
        var (along, across) = (totalItemSize[Along] * line, (totalItemSize[Across] * place) + (centerAlign ? startDistance : 0));
        rt.AnchoredPosition = scrollRect.Horizontal ? new(along, -across) : new(across, -along);
    }
}
