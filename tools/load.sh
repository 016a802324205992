# Other work for the benchmark to run beside, on the cores that it does not use itself. Two kinds:
#   busy   one thread spinning on each spare core, as a game or a video beside it would;
#   build  on each spare core, a build's round of short processes over and over: it makes 32 MB of data, compresses
#          it, writes the result to disk and flushes it, reads it back, sorts 400,000 lines in memory, and removes its
#          files, so that processes start and end, the page cache and the disk are written, and memory is taken
#          and given back all the time.

# The cores in a list such as "0-3,8,10-11", one a line.
expand_cores() {
    local part
    for part in ${1//,/ }; do
        if [[ $part == *-* ]]; then
            seq "${part%-*}" "${part#*-}"
        else
            echo "$part"
        fi
    done
}

# The online cores that this shell may not run on: where the load goes.
spare_cores() {
    local mine
    mine=$(taskset -pc $$ | sed 's/.*: //')
    comm -23 <(expand_cores "$(</sys/devices/system/cpu/online)" | sort) <(expand_cores "$mine" | sort) | sort -n
}

# Starts the load of the kind given on every spare core, in a process group of its own, and prints what it runs.
# Sets load_group to that group's leader, for stop_load.
start_load() {
    local kind=$1 cores
    cores=$(spare_cores | paste -sd, -)
    if [[ -z $cores ]]; then
        echo "No core is left for the load: run the benchmark on fewer cores, as in 'taskset -c 0-7 ./bench.sh --beside-load $kind'." >&2
        return 1
    fi
    case $kind in
        busy) echo "Beside the benchmark: one busy thread on each of the cores $cores." ;;
        build) echo "Beside the benchmark: on each of the cores $cores, a build's round over and over (32 MB made, compressed, written and flushed, read back; 400,000 lines sorted; its files removed)." ;;
        *)
            echo "The load is busy or build, not '$kind'." >&2
            return 1
            ;;
    esac
    load_dir=$(mktemp -d)
    setsid bash -c "$(declare -f load_round); $(declare -f expand_cores)"'
        for core in $(expand_cores "$1"); do
            if [[ $2 == busy ]]; then
                taskset -c "$core" bash -c "while :; do :; done" &
            else
                taskset -c "$core" bash -c "$(declare -f load_round); while :; do load_round \"$3/$core\"; done" &
            fi
        done
        wait' load "$cores" "$kind" "$load_dir" </dev/null >/dev/null 2>&1 &
    load_group=$!
}

# One round of a build's kind of work, in the folder given.
load_round() {
    mkdir -p "$1"
    head -c 32M /dev/urandom | gzip -1 >"$1/data.gz"
    sync "$1/data.gz"
    gunzip -c "$1/data.gz" | od -An -tx8 -w8 -N 3200000 | sort -S 64M >"$1/sorted"
    rm -f "$1/data.gz" "$1/sorted"
}

stop_load() {
    [[ -n ${load_group:-} ]] || return 0
    kill -- -"$load_group" 2>/dev/null || true
    wait "$load_group" 2>/dev/null || true
    rm -rf "$load_dir"
    load_group=
}
