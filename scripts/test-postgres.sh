#!/usr/bin/env bash
# A throw-away PostgreSQL for tests, on loopback, in its own data folder:
#   scripts/test-postgres.sh start DIR [PID]   starts it and prints its Npgsql connection string;
#                                            with PID, it stops on its own once that process ends
#   scripts/test-postgres.sh stop DIR    stops it and removes DIR
# QUILLET_PG_OPTIONS replaces the default "-c fsync=off" (e.g. "" for a durable one).
# As root it runs the server as the "postgres" user (PostgreSQL refuses to run as root).
set -euo pipefail
cmd=${1:?start or stop}; dir=${2:?data folder}
bin=$(ls -d /usr/lib/postgresql/*/bin 2>/dev/null | sort -V | tail -n 1)
[ -n "$bin" ] || { echo "PostgreSQL is not installed (apt-get install postgresql)" >&2; exit 1; }
as_owner() { if [ "$(id -u)" -eq 0 ]; then runuser -u postgres -- "$@"; else "$@"; fi; }

case "$cmd" in
start)
  mkdir -p "$dir"
  [ "$(id -u)" -eq 0 ] && chown postgres "$dir"
  password=$(head -c 18 /dev/urandom | base64 | tr -d '/+=')
  pwfile=$(mktemp); echo "$password" > "$pwfile"; chmod 644 "$pwfile"
  as_owner "$bin/initdb" -D "$dir/data" -U postgres --auth-local=trust --auth-host=scram-sha-256 \
    --pwfile="$pwfile" -E UTF8 --no-locale --no-sync >/dev/null
  rm -f "$pwfile"
  port=$(python3 -c 'import socket; s=socket.socket(); s.bind(("127.0.0.1",0)); print(s.getsockname()[1])')
  as_owner "$bin/pg_ctl" -D "$dir/data" -l "$dir/data/log" -w \
    -o "-c listen_addresses=127.0.0.1 -p $port -k $dir/data -c max_connections=300 ${QUILLET_PG_OPTIONS--c fsync=off}" start >/dev/null
  if [ -n "${3:-}" ]; then
    # A test run that is killed never gets to say stop: watch it instead.
    nohup bash "$0" watch "$dir" "$3" >/dev/null 2>&1 &
  fi
  echo "Host=127.0.0.1;Port=$port;Username=postgres;Password=$password;Database=postgres"
  ;;
watch)
  while kill -0 "${3:?pid}" 2>/dev/null; do sleep 2; done
  exec bash "$0" stop "$dir"
  ;;
stop)
  [ -d "$dir/data" ] && as_owner "$bin/pg_ctl" -D "$dir/data" -m fast -w stop >/dev/null 2>&1 || true
  rm -rf "$dir"
  ;;
*) echo "usage: $0 start DIR [PID] | stop DIR" >&2; exit 2 ;;
esac
