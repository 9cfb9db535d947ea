/*
 * Turns plain frame numbers into messages for a lockstep and writes down what the lockstep does
 * with them, so that a test can compare a whole run as one string, such as "[0].....[1].....".
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Varl.Battle;

namespace Zelk.Tests.LockstepLibrary;

/// <summary>Drives itself, noting a dot for each step and the number of each frame.</summary>
internal sealed class Peer : Lockstep, IStepDriver
{
    public List<int> Missing { get; } = [];
    public string History { get; private set; } = "";
    /// <summary>
    /// Counts the dots only, so the frame marks in History do not matter.
    /// </summary>
    public int Steps => History.Count('.');

    public void Receive(params int[] frames) => Array.ForEach(frames, n => AddLogicFrame(new Message($"{n}")));
    public void Repair(params int[] frames) => Array.ForEach(frames, n => FixLogicFrame(new Message($"{n}")));
    public void StepUpdate(float deltaTime) => History += ".";
    public void DoOperation(BaseStepMessage message) => History += $"[{message.frame}]";

    protected override void OnMissingLogicFrame(int missingFrameIndex) => Missing.Add(missingFrameIndex);

    /// <summary>
    /// The code is the frame number in decimal: Receive(3) makes a message of frame 3.
    /// </summary>
    private sealed class Message(string code) : BaseStepMessage(code)
    {
        private int number;

        public override int frame => number;

        protected override void ProtocalParse(string code) => number = int.Parse(code, CultureInfo.InvariantCulture);
    }
}
