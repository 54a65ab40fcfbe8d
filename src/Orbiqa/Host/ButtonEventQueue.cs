using System.Numerics;

namespace Orbiqa.Host;

/// <summary>One press or release as the window library reported it, with where the pointer was (window pixels).</summary>
public readonly record struct ButtonEvent(int Button, bool Pressed, Vector2 Position);

/// <summary>
/// Presses and releases in the order they happened between two frames, so a click shorter than a frame is not
/// lost. Fixed size: when a frame brings more than it holds, the oldest give way.
/// </summary>
public sealed class ButtonEventQueue
{
    readonly ButtonEvent[] _items;
    int _head, _count;

    public ButtonEventQueue(int capacity = 64) => _items = new ButtonEvent[Math.Max(1, capacity)];

    public int Count => _count;

    public void Add(ButtonEvent e)
    {
        if (_count == _items.Length)
        {
            _head = (_head + 1) % _items.Length;
            _count--;
        }
        _items[(_head + _count) % _items.Length] = e;
        _count++;
    }

    public bool TryTake(out ButtonEvent e)
    {
        if (_count == 0) { e = default; return false; }
        e = _items[_head];
        _head = (_head + 1) % _items.Length;
        _count--;
        return true;
    }
}
