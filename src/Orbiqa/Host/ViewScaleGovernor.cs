namespace Orbiqa.Host;

/// <summary>
/// Picks how much the frame saves from measured frame times: first the UI kept in a picture and redrawn only when it
/// changes, then the 3D view drawn at lower resolutions. A step down when a window of frames runs over budget; a step
/// up only when the saving that step was measured to bring still leaves room, and at least <see cref="HoldFrames"/>
/// between changes, twice as long after each turn of direction, so the picture never visibly pumps.
/// </summary>
public sealed class ViewScaleGovernor
{
    /// <summary>The steps, cheapest last: whether the UI is kept in a picture, and the 3D view's share of the window's width and height.</summary>
    public static readonly (bool UiCached, float Scale)[] Steps =
        { (false, 1f), (true, 1f), (true, 0.85f), (true, 0.7f), (true, 0.6f), (true, 0.5f) };
    public const int WindowFrames = 30, HoldFrames = 120, SkipAfterChange = 10;
    /// <summary>A step up must leave this share of the budget free.</summary>
    const double RaiseMargin = 0.85;

    readonly double _budgetMs;
    readonly int _floorStep;
    readonly double[] _window = new double[WindowFrames];
    // What a step up costs against the step below it, measured when the frames were moved down from it.
    readonly double[] _upCost = new double[Steps.Length];
    double _overBudgetMs;
    int _count, _skip, _sinceChange = HoldFrames, _step, _hold = HoldFrames, _lastDirection;
    bool _measureUpCost;

    /// <param name="budgetMs">The drawing time a frame may take.</param>
    /// <param name="keepUi">Keep the UI in a picture even within the budget (never step back to drawing it every frame).</param>
    public ViewScaleGovernor(double budgetMs, bool keepUi = false)
    {
        if (!(budgetMs > 0)) throw new ArgumentOutOfRangeException(nameof(budgetMs), budgetMs, "The budget must be positive.");
        _budgetMs = budgetMs;
        _floorStep = _step = keepUi ? 1 : 0;
        // Until a step down is measured: a UI picture is taken to save a third, a smaller view in proportion to its pixels.
        for (int i = 1; i < Steps.Length; i++)
        {
            double grow = Steps[i - 1].Scale / Steps[i].Scale;
            _upCost[i] = Steps[i - 1].UiCached == Steps[i].UiCached ? grow * grow : 1.5;
        }
    }

    public float Scale => Steps[_step].Scale;
    public bool UiCached => Steps[_step].UiCached;
    public int Step => _step;

    /// <summary>Frames right after this one say nothing of the steady cost (a new scene builds what it first draws).</summary>
    public void Disturbed()
    {
        _count = 0;
        _skip = SkipAfterChange;
        _measureUpCost = false;
    }

    /// <summary>One frame's drawing time; returns true when the step changed.</summary>
    public bool Add(double ms)
    {
        _sinceChange++;
        if (_skip > 0) { _skip--; return false; }
        if (!double.IsFinite(ms) || ms < 0) return false;
        _window[_count++] = ms;
        if (_count < WindowFrames) return false;
        _count = 0;
        double median = Median();
        if (_measureUpCost)
        {
            _measureUpCost = false;
            _upCost[_step] = Math.Max(1.0, _overBudgetMs / Math.Max(1e-3, median));
        }
        if (_sinceChange < _hold) return false;
        if (median > _budgetMs && _step < Steps.Length - 1) Move(_step + 1, median);
        else if (_step > _floorStep && median * _upCost[_step] < _budgetMs * RaiseMargin) Move(_step - 1, median);
        else return false;
        return true;
    }

    void Move(int step, double median)
    {
        bool down = step > _step;
        int direction = down ? 1 : -1;
        if (_lastDirection != 0 && direction != _lastDirection) _hold = Math.Min(_hold * 2, HoldFrames * 16);
        _lastDirection = direction;
        _step = step;
        _sinceChange = 0;
        _skip = SkipAfterChange;
        _measureUpCost = down;
        _overBudgetMs = median;
    }

    double Median()
    {
        Array.Sort(_window);
        return _window[WindowFrames / 2];
    }
}
