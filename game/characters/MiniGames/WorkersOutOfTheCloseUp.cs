namespace Tillhaven.Game;

/// <summary>
/// Keeps the hired hands out of a close-up's picture. A worker whose road or field runs by the animal walked through
/// the spot cleared for it, straw, animal and all; he goes unseen while he is on it, and works on all the same.
/// </summary>
public sealed class WorkersOutOfTheCloseUp : Component, ILateUpdatable
{
    private readonly List<WorkerController> _workers = [];
    private readonly List<Node?> _hidden = [];
    private float _radiusSquared;

    /// <summary>Starts keeping the workers off the spot of this radius round the node.</summary>
    public static WorkersOutOfTheCloseUp AddTo(Node closeUp, float radius)
    {
        var keeper = closeUp.Add(new WorkersOutOfTheCloseUp { _radiusSquared = radius * radius });
        keeper._workers.AddRange(WorldController.Instance.Workers);
        keeper._hidden.AddRange(Enumerable.Repeat<Node?>(null, keeper._workers.Count));
        keeper.LateUpdate();
        return keeper;
    }

    public void LateUpdate()
    {
        for (int i = 0; i < _workers.Count; i++)
        {
            // One who is not hired stands at the barn with no figure, and must not be woken by being shown again.
            var worker = _workers[i];
            var figure = worker.IsAlive() && worker.Node.IsActive ? worker.SkinInstance?.Node : null;
            bool isOnTheSpot = figure != null
                && (worker.Node.Position - Node.Position).WithY(0).LengthSquared() < _radiusSquared;
            var toHide = isOnTheSpot ? figure : null;
            if (toHide == _hidden[i])
                continue;

            // A change of skin on the spot puts a new figure there, shown, in place of the one hidden; only a figure
            // that was hidden is shown again.
            _hidden[i].IfAlive()?.SetActive(true);
            _hidden[i] = toHide;
            toHide?.SetActive(false);
        }
    }

    protected override void OnDisable()
    {
        for (int i = 0; i < _hidden.Count; i++)
        {
            _hidden[i].IfAlive()?.SetActive(true);
            _hidden[i] = null;
        }
    }
}
