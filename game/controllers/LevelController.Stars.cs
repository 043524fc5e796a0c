/*
 * Steps through a win's star display as a hand-written routine. HandleWinCondition passes Begin
 * the accuracy and the stars gained, then runs the returned object. Each MoveNext does one stage's
 * work, then either stores the next stage and waits or ends.
 */
using Orvo.Engine;

namespace ORVO.Velmora.Controllers;

public partial class LevelController
{
    private readonly StarGiving _starGiving;

    public LevelController() => _starGiving = new StarGiving(this);

    // The stars of a win lit one by one, half a second apart, then the new best: one step function object kept by the
    // controller, so a win makes no state machine.
    private sealed class StarGiving(LevelController level) : IEnumerator<object?>
    {
        private const int First = 1, Second = 2, Third = 3, Gained = 4, NewBest = 5, Done = 6;
        private int _stage;
        private float _accuracy;
        private int _gained;

        /// <summary>
        /// Overwrites the one shared state, so a run still in progress would start over with the
        /// new values.
        /// </summary>
        public StarGiving Begin(float accuracy, int gained)
        {
            (_stage, _accuracy, _gained) = (0, accuracy, gained);
            return this;
        }

        public object? Current => s_StarWait;

        public bool MoveNext()
        {
            switch (_stage)
            {
                case 0:
                    return WaitThen(First);
                case First:
                    level.LightStar(level.m_WinFirstStar, withSound: true);
                    return WaitThen(Second);
                case Second:
                    // With marks 90 and 95, 85 lights no second star, 93 lights it and goes on to
                    // the gain, and 97 also waits for the third.
                    if (_accuracy > level.m_SecondStarPercentage && _accuracy <= level.m_ThirdStarPercentage)
                        level.LightStar(level.m_WinSecondStar, withSound: true);
                    else if (_accuracy > level.m_ThirdStarPercentage)
                    {
                        level.LightStar(level.m_WinSecondStar, withSound: false);
                        return WaitThen(Third);
                    }
                    goto case Gained;
                case Third:
                    level.LightStar(level.m_WinThirdStar, withSound: true);
                    goto case Gained;
                case Gained:
                    // With no gain the routine ends here, without another wait.
                    if (_gained > 0) return WaitThen(NewBest);
                    _stage = Done;
                    return false;
                case NewBest:
                    // Set before the call, so a later MoveNext cannot show the new best twice.
                    _stage = Done;
                    level.ShowNewBest(_accuracy, _gained);
                    return false;
                default:
                    return false;
            }
        }

        private bool WaitThen(int stage)
        {
            _stage = stage;
            return true;
        }

        /// <summary>
        /// Keeps the accuracy and gain, so the same win would replay.
        /// </summary>
        public void Reset() => _stage = 0;

        public void Dispose() { }
    }
}
